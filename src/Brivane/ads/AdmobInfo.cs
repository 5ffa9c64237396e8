namespace Brivane.Advertising;

/// <summary>The primary network's mailbox flags, all initially "".</summary>
public static class AdmobInfo
{
    /// <summary>"Closed" when the primary interstitial has finished; "Failed" when it could not be shown.</summary>
    public static readonly AdFlag IsAdInterstitial_Close = new("");

    /// <summary>Primary interstitial: offer "Yes", command "Show", progress "Opened" / "Closed" / "Failed".</summary>
    public static readonly AdFlag IsAdInterstitial = new("");

    /// <summary>Banner load result: "Yes" or "Failed".</summary>
    public static readonly AdFlag IsHandleAdLoaded = new("");

    /// <summary>Primary rewarded video: offer "Yes" and command "Show".</summary>
    public static readonly AdFlag IsVideoLoaded = new("");

    /// <summary>Primary rewarded video: result "Show_Ok".</summary>
    public static readonly AdFlag IsVideoShowed = new("");

    /// <summary>Banner command: "Load", "Show", "Hide" or "Destory".</summary>
    public static readonly AdFlag BannerCmd = new("");

    /// <summary>Rewarded interstitial offer: "Yes" from a successful load until a later load fails ("Failed").</summary>
    public static readonly AdFlag Rew_IsHandleAdLoaded = new("");

    /// <summary>"Close" when the rewarded interstitial has closed or failed to open; no screen reads it.</summary>
    public static readonly AdFlag Rew_IsAdInterstitial_Close = new("");

    /// <summary>Rewarded interstitial command "Show".</summary>
    public static readonly AdFlag Rew_IsAdInterstitial = new("");

    /// <summary>Rewarded interstitial result "Show_Ok".</summary>
    public static readonly AdFlag Rew_IsAdInterstitial_Showed = new("");

    public static void ResetToStart()
    {
        IsAdInterstitial_Close.Reset();
        IsAdInterstitial.Reset();
        IsHandleAdLoaded.Reset();
        IsVideoLoaded.Reset();
        IsVideoShowed.Reset();
        BannerCmd.Reset();
        Rew_IsHandleAdLoaded.Reset();
        Rew_IsAdInterstitial_Close.Reset();
        Rew_IsAdInterstitial.Reset();
        Rew_IsAdInterstitial_Showed.Reset();
    }
}
