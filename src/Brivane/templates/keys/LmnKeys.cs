using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The second machine's keys (paths under the screen's root); its key help adds the window's.</summary>
public static class LmnKeys
{
    private static readonly KeyText Stake = new("加注 / 減注（按住連續）", "Raise / lower the stake (hold)");
    private static readonly KeyText SpinStop = new("旋轉、停止", "Spin, stop");

    public static readonly KeyTable Table = new("Second machine",
    [
        new("raise", [Key.Up], "Controls/MyBTN_BetUp", Stake),
        new("lower", [Key.Down], "Controls/MyBTN_BetDown", Stake),
        new("spin", [Key.Space], "Controls/MyBTN_Spin", SpinStop),
        new("stop", [Key.Space], "Controls/MyBTN_Stop", SpinStop),
        new("watch-ad", [Key.W], "Controls/MyBTN_WatchAds", new("看廣告（出現時）", "Watch an ad (when offered)")),
        new("pay-table", [Key.P], "TopBar/BTN_PayTable", new("賠率表", "Pay table")),
        new("sound", [Key.M], "TopBar/MyBTN_SoundOff", new("音效 開 / 關", "Sound on / off")),
        new("exit", [Key.Escape], "TopBar/BTN_Exit", new("返回大廳", "Back to the lobby")),
    ]);

    /// <summary>What the screen's key help lists: its keys, the recall and settings buttons' and the window's.</summary>
    public static readonly KeyTable Help = Table.With(RecordKeys.Play).With(WindowKeys.Table);
}
