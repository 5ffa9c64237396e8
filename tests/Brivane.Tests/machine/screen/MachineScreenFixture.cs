using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.Platform.Runtime;
using Brivane.Tests.Shell;

namespace Brivane.Tests.Machine.Screen;

/// <summary>
/// What a machine's play screen runs on in a test: the headless engine, both machines' outcomes from one
/// script, the reel windows' own draws from a seeded source, a store that can be prepared, the mailbox
/// and a video agent on scripted clients; and the player's input. Frames are a tenth of a second.
/// </summary>
public abstract class MachineScreenFixture
{
    public const double FrameSeconds = 0.1;

    protected MachineScreenFixture(bool english, Action<IPreferenceStore>? store)
    {
        GameStatics.ResetAll();
        Ads = new AdTestState();
        TestServices.Install(new Xoshiro256Random(7), Ads.Log, Prefs, Ads.Primary, Ads.Video, Ads.Clock);
        Tbv_Data.ResetToStart(Draws);
        Lmn_Data.ResetToStart(Draws);
        BvData.LanguageMode = english ? 1 : 0;
        English = english;
        store?.Invoke(Prefs);
        Scene = new SceneDriver();
        Scene.Backend.FrameSeconds = FrameSeconds;
        Flow = new ScreenFlowDriver(Scene, Ads.Log);
        Agent = Scene.Engine.CreateNode("Advertising").Add<VideoAdsAgent>();
        Brivane.Advertising.Ads.MyVideoAds = Agent;
    }

    public AdTestState Ads { get; }

    public SavingPrefs Prefs { get; } = new();

    public ScriptedRandom Draws { get; } = new();

    public SceneDriver Scene { get; }

    public ScreenFlowDriver Flow { get; }

    public VideoAdsAgent Agent { get; }

    public bool English { get; }

    public long StoredCredit => MyTools.GetLong(PrefKeys.Credit);

    public string DialogText => Dialog.Tx_Note.Text;

    public bool DialogShown => Dialog.Node.ActiveInHierarchy;

    /// <summary>The screen's state now.</summary>
    protected abstract string CurrentState { get; }

    /// <summary>The screen's message dialog.</summary>
    protected abstract Cs_MsgTip Dialog { get; }

    public void Frame() => Scene.Frame();

    public void Frames(int count) => Scene.Frames(count);

    /// <summary>Frames until the screen is in <paramref name="state"/>.</summary>
    public void StepUntil(string state, int maxFrames = 5_000) => Flow.StepUntilState(() => CurrentState, state, maxFrames);

    /// <summary>Frames while the screen stays in <paramref name="state"/>.</summary>
    public void StepWhile(string state, int maxFrames = 5_000) =>
        Flow.StepUntil(() => CurrentState != state, maxFrames, what: "leaving " + state);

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

    public void DialogOk() => Click(Dialog.Btn_OK.Get<Button>()!);

    public void DialogGo() => Click(Dialog.Btn_GO.Get<Button>()!);

    public void DialogNo() => Click(Dialog.Btn_NO.Get<Button>()!);

    /// <summary>The video network's interstitial unit reports loaded.</summary>
    public void VideoInterstitialLoaded() => Agent.OnAdLoaded(Agent.I_adUnitId);

    /// <summary>The video network's rewarded unit reports loaded.</summary>
    public void VideoRewardedLoaded() => Agent.OnAdLoaded(Agent.R_adUnitId);

    /// <summary>The video network's interstitial ends.</summary>
    public void VideoInterstitialEnds(VideoAdsShowCompletionState state) => Agent.OnShowComplete(Agent.I_adUnitId, state);

    /// <summary>The video network's rewarded video is watched to the end.</summary>
    public void VideoRewardEarned() => Agent.OnShowComplete(Agent.R_adUnitId, VideoAdsShowCompletionState.COMPLETED);
}
