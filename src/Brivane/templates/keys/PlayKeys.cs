/*
 * Ties the main machine's keys to buttons under Controls and TopBar, then joins that table with
 * the recall, settings and window keys to form the key help. Rows that belong together share one
 * text, declared first because static fields are filled in order and the table reads them.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The main machine's keys (paths under the screen's root); its key help adds the window's.</summary>
public static class PlayKeys
{
    private static readonly KeyText SpinStopScore = new("旋轉、停止、得分", "Spin, stop, take the win");
    /// <summary>
    /// Red and blue share this text, so it must word both colours; the same holds for the lowering
    /// text.
    /// </summary>
    private static readonly KeyText Raise = new("加紅注 / 加藍注（按住連加）", "Raise red / blue bet (hold)");
    private static readonly KeyText Lower = new("減紅注 / 減藍注（按住連減）", "Lower red / blue bet (hold)");
    private static readonly KeyText Auto = new("自動遊戲 開 / 關", "Auto-play on / off");

    /// <summary>
    /// Space stands in three rows, one for each of the spin, stop and score buttons, and A in two.
    /// R raises the red bet while Shift+R lowers it, and both lowering rows carry the same Short
    /// covering R and B. The table must stay above Help, whose initialiser calls With on it.
    /// </summary>
    public static readonly KeyTable Table = new("Main machine",
    [
        new("spin", [Key.Space], "Controls/MyBTN_Spin", SpinStopScore),
        new("stop", [Key.Space], "Controls/MyBTN_Stop", SpinStopScore),
        new("score", [Key.Space], "Controls/MyBTN_Score", SpinStopScore),
        new("raise-red", [Key.R], "Controls/MyBTN_BetRed", Raise),
        new("raise-blue", [Key.B], "Controls/MyBTN_BetBlue", Raise),
        new("lower-red", [KeyChord.Shift(Key.R)], "Controls/MyBTN_BetRedDown", Lower) { Short = "Shift+R / B" },
        new("lower-blue", [KeyChord.Shift(Key.B)], "Controls/MyBTN_BetBlueDown", Lower) { Short = "Shift+R / B" },
        new("double-up", [Key.D], "Controls/MyBTN_Compare", new("比倍遊戲", "Double-up")),
        new("auto-on", [Key.A], "Controls/MyBTN_AutoSpin", Auto),
        new("auto-off", [Key.A], "Controls/MyBTN_AutoStop", Auto),
        new("watch-ad", [Key.W], "Controls/MyBTN_WatchAds", new("看廣告（出現時）", "Watch an ad (when offered)")),
        new("pay-table", [Key.P], "TopBar/BTN_PayTable", new("賠率表", "Pay table")),
        new("sound", [Key.M], "TopBar/MyBTN_SoundOff", new("音效 開 / 關", "Sound on / off")),
        new("exit", [Key.Escape], "TopBar/BTN_Exit", new("返回大廳", "Back to the lobby")),
    ]);

    /// <summary>What the screen's key help lists: its keys, the recall and settings buttons' and the window's.</summary>
    public static readonly KeyTable Help = Table.With(RecordKeys.Play).With(WindowKeys.Table);
}
