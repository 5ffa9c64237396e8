namespace Brivane.Machine.Screen;

/// <summary>The play screen's states, by their exact texts.</summary>
public sealed partial class Cs_PlayBrivane
{
    public const string PA_Init = "PA_Init";
    public const string PA_InitGame = "PA_InitGame";
    public const string PA_PlayGame = "PA_PlayGame";
    public const string PA_Roll = "PA_Roll";
    public const string PA_ShowWin = "PA_ShowWin";
    public const string PA_Compare = "PA_Compare";
    public const string PA_CkCompare = "PA_CkCompare";
    public const string PA_AddCoin_Compare = "PA_AddCoin_Compare";
    public const string PA_AddCoin = "PA_AddCoin";
    public const string PA_CkWinBonus01 = "PA_CkWinBonus01";
    public const string PA_CkWinBonus02 = "PA_CkWinBonus02";
    public const string PA_CkWinBonus03 = "PA_CkWinBonus03";
    public const string PA_ShowWinBonus01 = "PA_ShowWinBonus01";
    public const string PA_ShowWinBonus02 = "PA_ShowWinBonus02";
    public const string PA_ShowWinBonus03 = "PA_ShowWinBonus03";
    public const string PA_FreePlay = "PA_FreePlay";
    public const string PA_Bonus01_Play = "PA_Bonus01_Play";
    public const string PA_Bonus01_Roll = "PA_Bonus01_Roll";
    public const string PA_Bonus01_Play_End = "PA_Bonus01_Play_End";
    public const string PA_Bonus02_Play = "PA_Bonus02_Play";
    public const string PA_Bonus02_Roll = "PA_Bonus02_Roll";
    public const string PA_Bonus02_Play_End = "PA_Bonus02_Play_End";
    public const string PA_Ads_Show = "PA_Ads_Show";
    public const string PA_WaitAD = "PA_WaitAD";
    public const string PA_Ads_cnt = "PA_Ads_cnt";
    public const string PA_Ads_Wait = "PA_Ads_Wait";
    public const string PA_Ads_Wait01 = "PA_Ads_Wait01";

    /// <summary>The exit question's dialog mode: its GO confirms leaving.</summary>
    public const string ExitQuestion = "GoLobby";

    /// <summary>The delay of most steps of the flow, in seconds.</summary>
    private const float StepDelay = 1.5f;

    /// <summary>Auto-play takes a win this long after Score and Compare appear.</summary>
    private const float AutoTakeDelay = 0.5f;

    /// <summary>One blink of a triggered fever indicator.</summary>
    private const float BlinkDelay = 0.3f;

    /// <summary>Blinks of a triggered fever indicator.</summary>
    private const int FeverBlinks = 6;

    /// <summary>The spin mission's reward, in coins.</summary>
    private const long MissionCoins = 5000;
}
