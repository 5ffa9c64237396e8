/*
 * Ties Space, T and Escape to the wheel's three buttons by node name, each row with a full text
 * and a shorter one in both languages.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The lucky wheel's keys.</summary>
public static class WheelKeys
{
    public static readonly KeyTable Table = new("Lucky wheel",
    [
        new("spin", [Key.Space], "MyBTN_Spin", new("轉動轉盤", "Spin (one ticket)"), new("轉動", "spin")),
        new("tickets", [Key.T], "MyBTN_Ads", new("看廣告 +2 彩票", "Watch an ad for two tickets"), new("看廣告換彩票", "watch an ad for tickets")),
        new("close", [Key.Escape], "MyBTN_Exit", new("關閉轉盤", "Close the wheel"), new("關閉", "close")),
    ]);
}
