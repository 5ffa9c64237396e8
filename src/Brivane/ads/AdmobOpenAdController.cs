using System.Globalization;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>
/// On every return of the game to the foreground: hides the banner and shows the app-open advertisement;
/// once that advertisement has closed, has the banner shown again.
/// </summary>
public sealed class AdmobOpenAdController : Component
{
    private readonly IPrimaryAdClient client = Services.PrimaryAds;
    private volatile bool isNeedCkBanner;

    /// <summary>The banner was hidden for an app-open advertisement and must be shown again once it has closed.</summary>
    public bool IsNeedCkBanner => isNeedCkBanner;

    protected override void OnCreated() => client.AppStateChanged += OnAppStateChanged;

    protected override void OnDestroyed() => client.AppStateChanged -= OnAppStateChanged;

    /// <summary>May run on the client's thread.</summary>
    public void OnAppStateChanged(AppState state)
    {
        var manager = AppOpenAdManager.Instance;
        Services.Log.Info("OnAppStateChanged :" + manager.NowShowStep.ToString(CultureInfo.InvariantCulture));
        Services.Log.Info("App State is " + (state == AppState.Foreground ? "Foreground" : "Background"));
        if (state != AppState.Foreground)
        {
            return;
        }

        AdmobInfo.BannerCmd.Value = AdValues.Hide;
        // The show step first replaces the code of the last show (a 3 left from an earlier close): set before
        // it, the flag would let a frame step on the main thread take that old close for this one and show
        // the banner again at once.
        manager.ShowAdIfAvailable();
        isNeedCkBanner = true;
    }

    protected override void OnFrame()
    {
        if (isNeedCkBanner && AppOpenAdManager.Instance.NowShowStep == AppOpenShowStep.Closed)
        {
            AdmobInfo.BannerCmd.Value = AdValues.Show;
            isNeedCkBanner = false;
        }
    }
}
