/*
 * Maps the lobby's five main buttons to keys by node name, with a full text and a shorter one for
 * each row.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The lobby's keys: its buttons carry them in badges, and its hint line names them.</summary>
public static class LobbyKeys
{
    /// <summary>
    /// RecordKeys.Lobby adds H, S and F2 in the same lobby, so keys chosen here must differ from
    /// those.
    /// </summary>
    public static readonly KeyTable Table = new("Lobby",
    [
        new("main-machine", [Key.D1], "BTN_PlayTBV", new("經典水果機", "Play the classic fruit machine"), new("機台", "machines")),
        new("second-machine", [Key.D2], "BTN_PlayLmn", new("露米諾彩金機", "Play the Lumino jackpot machine"), new("機台", "machines")),
        new("wheel", [Key.W], "BTN_LuckyBonusGame", new("幸運轉盤", "Open the lucky wheel"), new("轉盤", "wheel")),
        new("free-coins", [Key.C], "BTN_FreeCoins", new("免費金幣（看廣告）", "Free coins for an ad"), new("免費金幣", "free coins")),
        new("quit", [Key.Escape], "BTN_Exit", new("離開遊戲", "Quit (asks first)"), new("離開", "quit")),
    ]);
}
