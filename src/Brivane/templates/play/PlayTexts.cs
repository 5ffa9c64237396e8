/*
 * Picks each label by the language flag given at construction and never changed after, so one
 * instance cannot mix languages; the screen's Build makes one and hands it to the top bar, reel
 * and control builders.
 */
namespace Brivane.Templates;

/// <summary>The play screen template's own labels in one language (the screen's messages are the screen's).</summary>
public sealed class PlayTexts(bool english)
{
    public string Credit => english ? "CREDIT" : "彩分 CREDIT";

    public string Win => english ? "WIN" : "贏分 WIN";

    public string Fever01 => english ? "FEVER I" : "狂熱 I";

    public string Fever02 => english ? "FEVER II" : "狂熱 II";

    /// <summary>
    /// With the flag false this gives both words, "紅 RED", while RedTotal gives only "紅注".
    /// </summary>
    public string RedLines => english ? "RED" : "紅 RED";

    public string BlueLines => english ? "BLUE" : "藍 BLUE";

    public string RedBet => english ? "RED BET +" : "紅色押注 +";

    public string BlueBet => english ? "BLUE BET +" : "藍色押注 +";

    public string RedTotal => english ? "RED" : "紅注";

    public string BlueTotal => english ? "BLUE" : "藍注";

    /// <summary>
    /// Spin and Stop ignore the flag: both languages show the same word.
    /// </summary>
    public string Spin => "SPIN";

    public string Stop => "STOP";

    public string Score => english ? "SCORE" : "得分";

    public string Compare => english ? "DOUBLE" : "比倍";

    public string AutoOn => english ? "AUTO" : "自動";

    public string AutoOff => english ? "AUTO OFF" : "停止自動";

    public string WatchAd => english ? "WATCH AD" : "看廣告";

    public string FirstTip => english ? "SPIN Or BET" : "請押注或開始遊戲";
}
