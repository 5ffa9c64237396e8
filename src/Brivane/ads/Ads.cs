using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>The bootstrap of the startup scene: creates the one video network agent and holds the rewarded-results owner.</summary>
public sealed class Ads : Component
{
    /// <summary>The one video network agent; null until the bootstrap has run its start step.</summary>
    public static volatile VideoAdsAgent? MyVideoAds;

    /// <summary>Which screen takes rewarded results: "Coins" (lobby) or "Tickets" (wheel); initially "".</summary>
    public static readonly AdFlag Ads_mode = new("");

    public static void ResetToStart()
    {
        MyVideoAds = null;
        Ads_mode.Reset();
    }

    /// <summary>Just before the first frame: the agent joins this node; it does nothing on later frames.</summary>
    protected override void OnStart() => MyVideoAds = Node.Add<VideoAdsAgent>();
}
