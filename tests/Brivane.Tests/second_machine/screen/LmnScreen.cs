using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.SecondMachine.Screen;
using Brivane.State;
using Brivane.Shell;
using Brivane.Templates;
using Brivane.Tests.Machine.Screen;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>The second machine's play screen on the headless engine (<see cref="MachineScreenFixture"/>), with its outcomes from a script.</summary>
public sealed class LmnScreen : MachineScreenFixture
{
    /// <summary>The machine draws before the cells of an ordinary frame: no all-nine, no all-eight, no losing frame.</summary>
    private static readonly int[] OrdinaryFrame = [499, 149, 99];

    private static readonly LmnMachine Tables = new(new ScriptedRandom());

    public LmnScreen(bool english = false, Action<IPreferenceStore>? store = null, bool createNow = true)
        : base(english, store)
    {
        if (createNow)
        {
            Open();
        }
    }

    public Node Root { get; private set; } = null!;

    public PlayLmn Screen { get; private set; } = null!;

    public static string State => PlayLmn.Play_PA;

    public static long Credit => Lmn_Data.MyCoins;

    /// <summary>The states entered so far.</summary>
    public IReadOnlyList<string> Trace => Flow.Trace("Lmn_PlayLmn: ");

    /// <summary>Draws of an ordinary spin landing on <paramref name="cells"/> (cells 0 to 8, symbols of the machine's list).</summary>
    public static int[] Spin(int[] cells) => [.. OrdinaryFrame, .. cells.Select(s => IndexIn(Tables.FinList_M1, s))];

    /// <summary>Draws of an all-nine spin of <paramref name="symbol"/> (0 to 9).</summary>
    public static int[] AllNine(int symbol) => symbol < 8 ? [0, 0, symbol] : [0, 99, symbol];

    /// <summary>Creates the screen from its template (the lobby's way in) and runs its first frame.</summary>
    public void Open()
    {
        Root = Scene.Engine.Create(English ? PlayLmnTemplate.EnglishPath : PlayLmnTemplate.Path)!;
        Screen = Root.Get<PlayLmn>()!;
        Scene.Frame(0.0);
    }

    /// <summary>Opens the lobby, presses its second machine's key (2) and runs the screen's first frame, as a player gets here.</summary>
    public void OpenFromLobby()
    {
        BvData.IsShowBonusGameUI = false;
        Scene.Engine.Create(Cs_Lobby.Path);
        Scene.Frame(0.0);
        Tap(Key.D2);
        Root = Scene.Engine.Root.Find(English ? "PlayLmn_En" : "PlayLmn")!;
        Screen = Root.Get<PlayLmn>()!;
        Scene.Frame(0.0);
    }

    /// <summary>The lobby now on the screen, if there is one.</summary>
    public Cs_Lobby? Lobby => Scene.Engine.Root.Find("GameLobby") is { IsDestroyed: false } node ? node.Get<Cs_Lobby>() : null;

    /// <summary>Scripts a spin on <paramref name="draws"/>, presses Space and waits for the reels to land.</summary>
    public void SpinWith(int[] draws)
    {
        Draws.Add(draws);
        Tap(Key.Space);
        Assert.Equal(PlayLmn.PA_Roll, State);
        StepWhile(PlayLmn.PA_Roll);
    }

    /// <summary>Scripts a spin on <paramref name="draws"/> and plays the whole round, back to "PA_PlayGame".</summary>
    public void PlayRound(int[] draws)
    {
        SpinWith(draws);
        StepUntil(PlayLmn.PA_PlayGame);
    }

    protected override string CurrentState => State;

    protected override Cs_MsgTip Dialog => Screen.Cs_Tip;

    private static int IndexIn(int[] list, int symbol)
    {
        var index = Array.IndexOf(list, symbol);
        return index >= 0 ? index : throw new ArgumentException($"Symbol {symbol} is not in the list.");
    }
}
