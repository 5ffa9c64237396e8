/*
 * Picks each label from the language flag given to the constructor whenever the property is read,
 * so one instance serves one language; the title, Spin and Stop read the same in both.
 */
namespace Brivane.Templates;

/// <summary>The second machine's template labels in one language (the screen's messages are the screen's).</summary>
public sealed class LmnTexts(bool english)
{
    public string Title => "LUMINO";

    public string Credit => english ? "CREDIT" : "彩分 CREDIT";

    public string Win => english ? "WIN" : "贏分 WIN";

    public string JpAll => english ? "ALL NINE" : "全盤彩金";

    public string Jp777Red => english ? "777 RED" : "紅 777";

    public string Jp777Blue => english ? "777 BLUE" : "藍 777";

    /// <summary>
    /// The half share is fixed wording and must agree with the pool split that
    /// LmnPayPages.JackpotOf finds by running the machine.
    /// </summary>
    public string JpAllPays => english ? "nine alike · mixed: half" : "九格相同 · 混合得一半";

    public string Jp777RedPays => english ? "nine red 7s" : "九個紅 7";

    public string Jp777BluePays => english ? "nine blue 7s" : "九個藍 7";

    public string Stake => english ? "BET · 8 LINES" : "押注 · 8 線";

    public string Spin => "SPIN";

    public string Stop => "STOP";

    public string WatchAd => english ? "WATCH AD" : "看廣告";

    public string FirstTip => english ? "SPIN Or BET" : "請押注或開始遊戲";
}
