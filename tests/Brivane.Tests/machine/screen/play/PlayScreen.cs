using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;
using Brivane.Tests.Shell;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>
/// A play screen on the headless engine: the machine's outcomes from a script, the reel windows' own
/// draws from a seeded source, a store that can be prepared, the mailbox and a video agent on scripted
/// clients. Frames are a tenth of a second unless a test asks otherwise.
/// </summary>
public sealed class PlayScreen
{
    public const double FrameSeconds = 0.1;

    public PlayScreen(bool english = false, Action<IPreferenceStore>? store = null, bool createNow = true)
    {
        GameStatics.ResetAll();
        Ads = new AdTestState();
        TestServices.Install(new Xoshiro256Random(7), Ads.Log, Prefs, Ads.Primary, Ads.Video, Ads.Clock);
        Tbv_Data.ResetToStart(Draws);
        BvData.LanguageMode = english ? 1 : 0;
        English = english;
        store?.Invoke(Prefs);
        Scene = new SceneDriver();
        Scene.Backend.FrameSeconds = FrameSeconds;
        Flow = new ScreenFlowDriver(Scene, Ads.Log);
        var agentNode = Scene.Engine.CreateNode("Advertising");
        Agent = agentNode.Add<VideoAdsAgent>();
        Ads_MyVideoAds = Agent;
        if (createNow)
        {
            Open();
        }
    }

    public AdTestState Ads { get; }

    public SavingPrefs Prefs { get; } = new();

    public ScriptedRandom Draws { get; } = new();

    public SceneDriver Scene { get; }

    public ScreenFlowDriver Flow { get; }

    public VideoAdsAgent Agent { get; }

    public bool English { get; }

    public Node Root { get; private set; } = null!;

    public Cs_PlayBrivane Screen { get; private set; } = null!;

    public static string State => Cs_PlayBrivane.Play_PA;

    public static long Credit => Tbv_Data.MyCoins;

    public long StoredCredit => MyTools.GetLong(PrefKeys.Credit);

    private static VideoAdsAgent? Ads_MyVideoAds
    {
        set => Brivane.Advertising.Ads.MyVideoAds = value;
    }

    /// <summary>Creates the screen from its template (the lobby's way in) and runs its first frame.</summary>
    public void Open()
    {
        Root = Scene.Engine.Create(English ? PlayBrivaneTemplate.EnglishPath : PlayBrivaneTemplate.Path)!;
        Screen = Root.Get<Cs_PlayBrivane>()!;
        Scene.Frame(0.0);
    }

    public void Frame() => Scene.Frame();

    public void Frames(int count) => Scene.Frames(count);

    /// <summary>Frames until the screen is in <paramref name="state"/>.</summary>
    public void StepUntil(string state, int maxFrames = 5_000) => Flow.StepUntilState(() => State, state, maxFrames);

    /// <summary>The states entered so far.</summary>
    public IReadOnlyList<string> Trace => Flow.Trace("Tbv_PlayBV: ");

    /// <summary>The states entered after the first <paramref name="skip"/> ones.</summary>
    public IReadOnlyList<string> TraceFrom(int skip) => Trace.Skip(skip).ToList();

    /// <summary>A pointer click on the button's centre (two frames of no time).</summary>
    public void Click(Button button)
    {
        Scene.Backend.MovePointer(button.Node.World.Position);
        Scene.Backend.SetPointerDown(true);
        Scene.Frame(0.0);
        Scene.Backend.SetPointerDown(false);
        Scene.Frame(0.0);
    }

    /// <summary>A key tapped down and up in one frame of no time.</summary>
    public void Tap(Key key)
    {
        Scene.Backend.TapKey(key);
        Scene.Frame(0.0);
    }

    /// <summary>Raises the bets to <paramref name="red"/> and <paramref name="blue"/> with clicks (the screen must be in play).</summary>
    public void Bet(int red, int blue)
    {
        for (var i = 0; i < red; i++)
        {
            Click(Screen.MyBTN_BetRed);
        }

        for (var i = 0; i < blue; i++)
        {
            Click(Screen.MyBTN_BetBlue);
        }
    }

    /// <summary>Scripts the machine's next draws.</summary>
    public void Script(params int[] draws) => Draws.Add(draws);

    /// <summary>Scripts a main spin landing on <paramref name="cells"/>, presses Spin and waits for the reels to land.</summary>
    public void SpinTo(int[] cells)
    {
        Script(MachineDraws.Spin(cells));
        SpinScripted();
    }

    /// <summary>Presses Spin (the outcome already scripted) and waits for the landing.</summary>
    public void SpinScripted()
    {
        Click(Screen.MyBTN_Spin);
        Assert.Equal(Cs_PlayBrivane.PA_Roll, State);
        StepWhile(Cs_PlayBrivane.PA_Roll);
    }

    /// <summary>Frames while the screen stays in <paramref name="state"/>.</summary>
    public void StepWhile(string state, int maxFrames = 5_000) =>
        Flow.StepUntil(() => State != state, maxFrames, what: "leaving " + state);

    /// <summary>The video network's interstitial unit reports loaded.</summary>
    public void VideoInterstitialLoaded() => Agent.OnAdLoaded(Agent.I_adUnitId);

    /// <summary>The video network's rewarded unit reports loaded.</summary>
    public void VideoRewardedLoaded() => Agent.OnAdLoaded(Agent.R_adUnitId);

    /// <summary>The video network's interstitial ends.</summary>
    public void VideoInterstitialEnds(VideoAdsShowCompletionState state) => Agent.OnShowComplete(Agent.I_adUnitId, state);

    /// <summary>The video network's rewarded video is watched to the end.</summary>
    public void VideoRewardEarned() => Agent.OnShowComplete(Agent.R_adUnitId, VideoAdsShowCompletionState.COMPLETED);

    public string DialogText => Screen.Cs_Tip.Tx_Note.Text;

    public bool DialogShown => Screen.Tip.ActiveInHierarchy;

    public void DialogOk() => Click(Screen.Cs_Tip.Btn_OK.Get<Button>()!);

    public void DialogGo() => Click(Screen.Cs_Tip.Btn_GO.Get<Button>()!);

    public void DialogNo() => Click(Screen.Cs_Tip.Btn_NO.Get<Button>()!);
}
