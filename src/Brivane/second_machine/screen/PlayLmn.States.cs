namespace Brivane.SecondMachine.Screen;

/// <summary>The screen's states, by their exact texts, and its timing.</summary>
public sealed partial class PlayLmn
{
    public const string PA_Init = "PA_Init";
    public const string PA_InitGame = "PA_InitGame";
    public const string PA_PlayGame = "PA_PlayGame";
    public const string PA_Roll = "PA_Roll";
    public const string PA_ShowWin = "PA_ShowWin";
    public const string PA_AddCoin = "PA_AddCoin";

    /// <summary>The exit question's and the summary's mode: this screen answers their GO and Next.</summary>
    public const string GoLobby_Lmn = "GoLobby_Lmn";

    /// <summary>How long a win is shown before it is counted, and the wait before the leaving interstitial, in seconds.</summary>
    private const float StepDelay = 1.5f;
}
