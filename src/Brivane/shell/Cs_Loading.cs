using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// The first screen: prepares the display, loads the player's state, blinks its loading text and gives one
/// advertisement a chance (the app-open one, else after 16 blinks the video network's interstitial) before
/// it replaces itself with the lobby. The blink steps are its clock for every time-out.
/// </summary>
public sealed class Cs_Loading : ScreenComponent
{
    public const string ad_01 = "ad_01", ad_02 = "ad_02", ad_03 = "ad_03", ad_04 = "ad_04";

    /// <summary>Seconds of one blink step.</summary>
    public const float BlinkSeconds = 0.29f;

    /// <summary>Blink steps before the interstitial is tried, and the lobby opens when there is none.</summary>
    public const int AdWaitSteps = 16;

    /// <summary>The last blink step that still waits for an advertisement to end.</summary>
    public const int LastWaitStep = 100;

    public const string LobbyPath = "Prefabs/GameLobby";

    /// <summary>The blinking loading text.</summary>
    public TextElement Txt_Load = null!;

    /// <summary>Blink steps so far.</summary>
    public int Tcnt;

    /// <summary>Whether the loading text is shown now.</summary>
    public bool Isshow;

    /// <summary>The advertisement step: "ad_01" to "ad_04".</summary>
    public string Pa = ad_01;

    protected override void OnStart()
    {
        Tcnt = 0;
        Pa = ad_01;
        Engine.Host.SetResolution(720, 1280, fullScreen: true);
        Engine.Host.SetSleepAllowed(false);
        StartupLoad.EnsureLoaded(Engine.Language);
        Txt_Load.Text = BvData.English ? "Loading..." : "載入中...";
        Txt_Load.Node.SetActive(Isshow);
        DelayTime_0();
    }

    protected override void OnFrame()
    {
        Blink();
        AdStep();
    }

    /// <summary>Creates the lobby and ends the loading screen.</summary>
    public void LoadGame()
    {
        Engine.Create(LobbyPath);
        Node.Destroy();
    }

    private void Blink()
    {
        if (!DelayTime_Ck(BlinkSeconds))
        {
            return;
        }

        Isshow = !Isshow;
        Txt_Load.Node.SetActive(Isshow);
        DelayTime_0();
        Tcnt++;
    }

    private void AdStep()
    {
        switch (Pa)
        {
            case ad_01:
                WaitForAnAdvertisement();
                break;
            case ad_02:
                if (AppOpenShowStep.IsOver(AppOpenAdManager.Instance.NowShowStep) || Tcnt > LastWaitStep)
                {
                    Leave();
                }

                break;
            case ad_03:
                if (InterstitialOver() || Tcnt > LastWaitStep)
                {
                    Pa = ad_04;
                    VideoAdsInfo.Ads_Flow.Value = AdValues.None;
                    AdmobInfo.IsAdInterstitial_Close.Value = AdValues.None;
                    Leave();
                }

                break;
        }
    }

    private void WaitForAnAdvertisement()
    {
        var appOpen = AppOpenAdManager.Instance;
        if (appOpen.IsAdAvailable)
        {
            appOpen.ShowAdIfAvailable();
            Pa = ad_02;
            return;
        }

        if (Tcnt < AdWaitSteps)
        {
            return;
        }

        // The agent exists only once the advertising components have started: until then, not ready.
        if (Ads.MyVideoAds is { I_IsReady: true } agent)
        {
            agent.ShowAd();
            Pa = ad_03;
            return;
        }

        Leave();
    }

    /// <summary>The video network's interstitial was watched, skipped, or could not be shown.</summary>
    private static bool InterstitialOver() =>
        VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_OK)
        || VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_Skipped)
        || VideoAdsInfo.Ads_Flow.Is(AdValues.Video_ShowAds_Failed);

    private void Leave()
    {
        AdmobInfo.BannerCmd.Value = AdValues.Load;
        LoadGame();
    }
}
