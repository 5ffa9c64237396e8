using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>
/// A play screen on the headless engine (<see cref="MachineScreenFixture"/>): the machine's outcomes from a
/// script, the reel windows' own draws from a seeded source, a store that can be prepared, the mailbox and
/// a video agent on scripted clients. Frames are a tenth of a second unless a test asks otherwise.
/// </summary>
public sealed class PlayScreen : MachineScreenFixture
{
    public PlayScreen(bool english = false, Action<IPreferenceStore>? store = null, bool createNow = true)
        : base(english, store)
    {
        if (createNow)
        {
            Open();
        }
    }

    public Node Root { get; private set; } = null!;

    public Cs_PlayBrivane Screen { get; private set; } = null!;

    public static string State => Cs_PlayBrivane.Play_PA;

    public static long Credit => Tbv_Data.MyCoins;

    /// <summary>Creates the screen from its template (the lobby's way in) and runs its first frame.</summary>
    public void Open()
    {
        Root = Scene.Engine.Create(English ? PlayBrivaneTemplate.EnglishPath : PlayBrivaneTemplate.Path)!;
        Screen = Root.Get<Cs_PlayBrivane>()!;
        Scene.Frame(0.0);
    }

    /// <summary>The states entered so far.</summary>
    public IReadOnlyList<string> Trace => Flow.Trace("Tbv_PlayBV: ");

    /// <summary>The states entered after the first <paramref name="skip"/> ones.</summary>
    public IReadOnlyList<string> TraceFrom(int skip) => Trace.Skip(skip).ToList();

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

    protected override string CurrentState => State;

    protected override Cs_MsgTip Dialog => Screen.Cs_Tip;
}
