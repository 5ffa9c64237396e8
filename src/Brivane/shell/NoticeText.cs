namespace Brivane.Shell;

/// <summary>A short notice in both languages; the one shown is chosen when it is shown.</summary>
public readonly record struct NoticeText(string Chinese, string English)
{
    public static readonly NoticeText TooLittleCredit = new(
        "彩分不足：請降低押注或看廣告領取彩分", "Not enough credit:\nlower the bet or watch an ad");

    public static readonly NoticeText NoBet = new(
        "請先押注：按紅色或藍色押注", "Place a bet first:\npress RED BET + or BLUE BET +");

    public static readonly NoticeText NoBrowser = new(
        "無法開啟瀏覽器", "The browser could not be opened");

    public static readonly NoticeText AdNotShown = new(
        "廣告無法播放，請稍後再試", "The ad could not be shown.\nPlease try again later.");

    public static readonly NoticeText AdClosedEarly = new(
        "廣告未看完，沒有獎勵", "Ad closed before the end: no reward");

    public static readonly NoticeText MissionCoins = new(
        "SPIN 任務完成：+ 5000 分", "Spin mission complete: + 5000 coins");

    /// <summary>The notice for an advertisement outcome; null for none.</summary>
    public static NoticeText? For(Advertising.AdNotice notice) => notice switch
    {
        Advertising.AdNotice.ShowFailed => AdNotShown,
        Advertising.AdNotice.ClosedEarly => AdClosedEarly,
        _ => null,
    };
}
