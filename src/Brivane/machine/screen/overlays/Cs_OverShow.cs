using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>
/// The summary shown when the player leaves a machine: the coins staked and won since the screen opened.
/// Its Next button runs what the screen that showed it registered for <see cref="GoMode"/>
/// (<see cref="AnswerNext"/>); the overlay stays up until that screen is gone.
/// </summary>
public sealed class Cs_OverShow : Component
{
    /// <summary>The mode of the main machine's play screen (the second machine's is "GoLobby_Lmn").</summary>
    public const string GoLobby_Briv = "GoLobby_Briv";

    private readonly Dictionary<string, Action> nextAnswers = new(StringComparer.Ordinal);

    public TextElement Txt_Bet = null!;

    public TextElement Txt_win = null!;

    /// <summary>Whose answer Next runs; a mode without an answer does nothing.</summary>
    public string GoMode = string.Empty;

    protected override void OnCreated() => GoMode = string.Empty;

    /// <summary>Shows the stakes and the wins in plain digits and remembers whom Next moves on.</summary>
    public void Set_Show(long bet, long win, string mode)
    {
        Txt_Bet.SetNumber(bet);
        Txt_win.SetNumber(win);
        GoMode = mode;
    }

    /// <summary>What Next does in <paramref name="mode"/>; the screen registers it once, when it is created.</summary>
    public void AnswerNext(string mode, Action answer) => nextAnswers[mode] = answer;

    public void Fun_Btn_Next()
    {
        if (nextAnswers.TryGetValue(GoMode, out var answer))
        {
            answer();
        }
    }
}
