using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The keys of the recall, statistics and settings pages and of the buttons that open them.</summary>
public static class RecordKeys
{
    private static readonly KeyText OpenRecall = new("遊戲回顧", "Recall the last rounds");
    private static readonly KeyText OpenSettings = new("設定", "Settings");
    private static readonly KeyText Close = new("關閉", "Close");

    /// <summary>The lobby's buttons beside its own: recall, statistics and settings.</summary>
    public static readonly KeyTable Lobby = new("Lobby: recall, statistics, settings",
    [
        new("recall", [Key.H], "BTN_Recall", OpenRecall),
        new("statistics", [Key.S], "BTN_Stats", new("統計", "Statistics")),
        new("settings", [Key.F2], "BTN_Settings", OpenSettings),
    ]);

    /// <summary>The play screens' top-bar buttons beside their own: recall and settings.</summary>
    public static readonly KeyTable Play = new("Play screens: recall, settings",
    [
        new("recall", [Key.H], "BTN_Recall", OpenRecall),
        new("settings", [Key.F2], "BTN_Settings", OpenSettings),
    ]);

    public static readonly KeyTable Recall = new("Recall",
    [
        new("previous-spin", [Key.Up], "Round/BTN_PreviousSpin", new("上一轉", "Previous spin of the round")),
        new("next-spin", [Key.Down], "Round/BTN_NextSpin", new("下一轉", "Next spin of the round")),
        new("previous-round", [Key.Left], "BTN_Previous", new("上一局", "Previous round")),
        new("next-round", [Key.Right], "BTN_Next", new("下一局", "Next round")),
        new("close", [Key.Escape, Key.H], "BTN_Close", Close),
    ]);

    /// <summary>The recall (from the lobby) and statistics pages' switch between the two machines.</summary>
    public static readonly KeyTable MachineSwitch = new("Recall and statistics from the lobby",
    [
        new("other-machine", [Key.Tab], "BTN_Machine", new("另一台機台", "The other machine")),
    ]);

    public static readonly KeyTable Statistics = new("Statistics",
    [
        new("close", [Key.Escape, Key.S], "BTN_Close", Close),
    ]);

    public static readonly KeyTable Settings = new("Settings",
    [
        new("close", [Key.Escape, Key.F2], "BTN_Close", Close),
    ]);
}
