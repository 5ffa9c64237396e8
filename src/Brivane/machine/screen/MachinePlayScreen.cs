using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// What both machines' play screens share: one step of the state table and the reward check every frame,
/// the landing count of the nine reel windows, their audio sources, and the way back to the lobby with
/// the machine credit handed to the shell (again at the end of that frame, after its reward check).
/// </summary>
public abstract class MachinePlayScreen : ScreenComponent
{
    /// <summary>The lobby's template.</summary>
    public const string LobbyPath = "Prefabs/GameLobby";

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
