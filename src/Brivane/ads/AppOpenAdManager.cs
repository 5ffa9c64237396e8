using System.Globalization;
using Brivane.Platform;
using Brivane.Platform.Ads;

namespace Brivane.Advertising;

/// <summary>
/// Loads, holds, ages and shows one app-open advertisement, and publishes the progress of a show in
/// <see cref="NowShowStep"/>. The held advertisement and its load time change together under a lock;
/// the progress code is one atomic integer, written by the client's threads and read on the frame thread.
/// </summary>
public sealed class AppOpenAdManager
{
    /// <summary>How long a loaded advertisement may be shown.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromHours(4);

    private static AppOpenAdManager? instance;

    private readonly Lock gate = new();
    private string adUnitId = AdSettings.TestAppOpen;
    private IAppOpenAd? appOpenAd;
    private DateTime loadTime;
    private int nowShowStep;

    private AppOpenAdManager()
    {
    }

    /// <summary>The singleton, created on first use from whichever thread asks first.</summary>
    public static AppOpenAdManager Instance => LazyInitializer.EnsureInitialized(ref instance, () => new AppOpenAdManager());

    /// <summary>The unit id of the most recent load, used for every reload.</summary>
    public string AD_UNIT_ID => Volatile.Read(ref adUnitId);

    /// <summary>The progress of the latest show: one of <see cref="AppOpenShowStep"/>'s codes (0, 1, 2, 3, 4, 99, 999).</summary>
    public int NowShowStep
    {
        get => Volatile.Read(ref nowShowStep);
        private set => Volatile.Write(ref nowShowStep, value);
    }

    /// <summary>An advertisement is held and was loaded strictly less than four hours ago.</summary>
    public bool IsAdAvailable
    {
        get
        {
            lock (gate)
            {
                return appOpenAd is not null && UtcNow() - loadTime < MaxAge;
            }
        }
    }

    public int IsShowIngAd => NowShowStep;

    /// <summary>When a failed load is tried again (the primary controller's frame step asks).</summary>
    public LoadRetry Retry { get; } = new("app-open");

    private static ILog Log => Services.Log;

    /// <summary>Forgets the singleton (tests, a fresh host).</summary>
    public static void ResetToStart() => Volatile.Write(ref instance, null);

    public void LoadAd(string adUnitId)
    {
        Log.Info("Loading the app open ad.00");
        IAppOpenAd? old;
        lock (gate)
        {
            old = appOpenAd;
            appOpenAd = null;
        }

        old?.Destroy();
        Log.Info("Loading the app open ad.01");
        var request = new AdRequest();
        Volatile.Write(ref this.adUnitId, adUnitId);
        Services.PrimaryAds.LoadAppOpen(adUnitId, ScreenOrientation.Portrait, request, OnLoaded);
    }

    public void ShowAdIfAvailable()
    {
        IAppOpenAd? ad;
        lock (gate)
        {
            ad = appOpenAd is not null && UtcNow() - loadTime < MaxAge ? appOpenAd : null;
        }

        if (ad is null || !ad.CanShowAd())
        {
            Log.Error("App open ad is not ready yet.");
            NowShowStep = AppOpenShowStep.NothingToShow;
            return;
        }

        NowShowStep = AppOpenShowStep.Started;
        Log.Info("Showing app open ad.");
        ad.Show();
    }

    public void RegisterEventHandlers(IAppOpenAd ad)
    {
        ad.OnAdPaid += value => Log.Info(string.Format(CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.Value, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("App open ad full screen content opened.");
            NowShowStep = AppOpenShowStep.Opened;
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            NowShowStep = AppOpenShowStep.Closed;
            Log.Info("App open ad full screen content closed.");
            LoadAd(AD_UNIT_ID);
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            NowShowStep = AppOpenShowStep.FailedToOpen;
            Log.Error("App open ad failed to open full screen content with error : " + error);
            LoadAd(AD_UNIT_ID);
        };
    }

    private static DateTime UtcNow() => Services.Clock.GetUtcNow().UtcDateTime;

    private void OnLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            NowShowStep = AppOpenShowStep.LoadFailed;
            Log.Error("app open ad failed to load an ad with error : " + (error?.ToString() ?? "no advertisement"));
            ad?.Destroy();
            Retry.Failed();
            return;
        }

        Retry.Loaded();
        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        RegisterEventHandlers(ad);
        IAppOpenAd? replaced;
        lock (gate)
        {
            replaced = appOpenAd;
            appOpenAd = ad;
            loadTime = UtcNow();
        }

        replaced?.Destroy();
    }
}
