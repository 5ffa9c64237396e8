using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// What both machines' play screens share: one step of the state table and the reward check every frame,
/// the landing count of the nine reel windows, their audio sources, and the way back to the lobby after
/// the summary (a moment of waiting, the way-out interstitial) with the machine credit handed to the shell
/// (again at the end of that frame, after its reward check).
/// </summary>
public abstract class MachinePlayScreen : ScreenComponent
{
    /// <summary>The lobby's template.</summary>
    public const string LobbyPath = "Prefabs/GameLobby";

    /// <summary>The states of the way out after the summary, as both screens name them.</summary>
    private const string WaitBeforeAdState = "Pa_GoLobby02", WaitForAdState = "ExitGame";

    /// <summary>The wait before the way-out interstitial, in seconds.</summary>
    private const float WaitBeforeAd = 1.5f;

    /// <summary>Set once <see cref="LoadGame"/> has run: the credit goes back to the shell at the end of the frame.</summary>
    private bool leaving;

    /// <summary>Every frame, in every state: 3000 coins for each rewarded advertisement reported earned.</summary>
    public abstract void Check_Ads_FreeCoins();

    /// <summary>Creates the lobby and ends this screen, handing the machine credit back to the shell.</summary>
    public void LoadGame()
    {
        leaving = true;
        CopyCreditBack();
        Engine.Create(LobbyPath);
        Node.Destroy();
    }

    protected internal override void OnFrame()
    {
        RunState();
        Check_Ads_FreeCoins();
        if (leaving)
        {
            // Again after this frame's reward check, which may have credited the machine after the lobby was asked for.
            CopyCreditBack();
        }
    }

    /// <summary>The screen's wait overlay.</summary>
    protected abstract Node WaitOverlay { get; }

    /// <summary>Which network's interstitial is next when both have one (the screen's <c>Ads_mode</c>).</summary>
    protected abstract ref int AdsMode { get; }

    /// <summary>The screen's change of state, with its log line.</summary>
    protected abstract void ChangeState(string go);

    /// <summary>Once: the summary's Next: a moment of waiting before the advertisement.</summary>
    protected void GoLobby01()
    {
        DelayTime_0();
        WaitOverlay.Show();
        WaitOverlay.Get<Cs_WaitUI>()!.Txt_Tip.Text = "Wait...";
        ChangeState(WaitBeforeAdState);
    }

    /// <summary>1.5 s later: the way-out interstitial, or the lobby at once when no network has one.</summary>
    protected void GoLobby02()
    {
        if (!DelayTime_Ck(WaitBeforeAd))
        {
            return;
        }

        if (PlayAds.RequestLeavingInterstitial(ref AdsMode))
        {
            // The backstop counts from the request.
            DelayTime_0();
            ChangeState(WaitForAdState);
        }
        else
        {
            LoadGame();
        }
    }

    /// <summary>Waits for the way-out interstitial to end (or the backstop), then goes to the lobby.</summary>
    protected void WaitExitAd()
    {
        if (!PlayAds.InterstitialEnded(acceptPrimaryFailed: true) && !DelayTime_Ck(AdWaits.InterstitialWaitLimitSeconds))
        {
            return;
        }

        PlayAds.TakeLeavingInterstitialEnd();
        LoadGame();
    }

    /// <summary>One step of the screen's state table.</summary>
    protected abstract void RunState();

    /// <summary>The machine credit becomes the shell's coins again, stored.</summary>
    protected abstract void CopyCreditBack();

    /// <summary>The number of <paramref name="reels"/> that have landed.</summary>
    protected static int LandedReels(Cs_RollBv[] reels)
    {
        var landed = 0;
        foreach (var reel in reels)
        {
            if (reel.Roll_Ok)
            {
                landed++;
            }
        }

        return landed;
    }

    /// <summary>A sound source on the screen's node, with linear volume roll-off.</summary>
    protected AudioSource AddAudioSource()
    {
        var source = Node.Add<AudioSource>();
        source.RollOff = VolumeRollOff.Linear;
        return source;
    }
}
