using System.Globalization;
using Brivane.Platform;
using Brivane.Platform.Ads;

namespace Brivane.Advertising;

/// <summary>
/// On every return of the game to the foreground: hides the banner and shows the app-open advertisement;
/// once that advertisement has closed, has the banner shown again.
/// </summary>
public sealed class AdmobOpenAdController
{
    private readonly IPrimaryAdClient client;
    private volatile bool isNeedCkBanner;

    /// <summary>When the component is created: listens to the client's application-state notifier.</summary>
    public AdmobOpenAdController(IPrimaryAdClient client)
    {
        this.client = client;
        client.AppStateChanged += OnAppStateChanged;
    }

    /// <summary>The banner was hidden for an app-open advertisement and must be shown again once it has closed.</summary>
    public bool IsNeedCkBanner => isNeedCkBanner;

    public void OnDestroy() => client.AppStateChanged -= OnAppStateChanged;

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
        isNeedCkBanner = true;
        manager.ShowAdIfAvailable();
    }

    public void Update()
    {
        if (isNeedCkBanner && AppOpenAdManager.Instance.NowShowStep == 3)
        {
            AdmobInfo.BannerCmd.Value = AdValues.Show;
            isNeedCkBanner = false;
        }
    }
}
