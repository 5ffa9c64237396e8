namespace Brivane.Advertising;

/// <summary>The texts that the mailbox flags hold; "" (or anything else) means nothing is posted.</summary>
public static class AdValues
{
    public const string None = "";
    public const string Yes = "Yes";
    public const string Show = "Show";
    public const string Opened = "Opened";
    public const string Closed = "Closed";
    public const string Close = "Close";
    public const string Failed = "Failed";
    public const string Show_Ok = "Show_Ok";
    public const string Load = "Load";
    public const string Hide = "Hide";
    public const string Destory = "Destory";

    public const string Nothing = "nothing";
    public const string Video_ShowAds = "Video_ShowAds";
    public const string ShowRewardAds = "ShowRewardAds";
    public const string ShowAds_OK = "ShowAds_OK";
    public const string Video_ShowAds_OK = "Video_ShowAds_OK";
    public const string Video_ShowAds_Skipped = "Video_ShowAds_Skipped";

    /// <summary>The secondary interstitial's show failed to open or ended undetermined: a waiting screen ends its wait.</summary>
    public const string Video_ShowAds_Failed = "Video_ShowAds_Failed";

    public const string Coins = "Coins";
    public const string Tickets = "Tickets";
}
