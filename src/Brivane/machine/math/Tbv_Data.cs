using Brivane.State;
using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>
/// The main machine's class-wide data and operations, as the game knows them: every member forwards to
/// <see cref="Machine"/>, whose draws come from <see cref="Services.Random"/> and whose lines go to
/// <see cref="Services.Log"/> at the moment they are made, so a host or a test that installs other
/// services is honoured. Field meanings are documented on <see cref="TbvMachine"/>.
/// </summary>
public static class Tbv_Data
{
    /// <summary>The machine behind the class-wide view.</summary>
    public static TbvMachine Machine { get; private set; } = NewMachine();

    /// <summary>Puts every field back to its value at application start (tests, a fresh host).</summary>
    public static void ResetToStart() => Machine = NewMachine();

    /// <summary>
    /// Back to the start with the machine's own draws taken from <paramref name="random"/> (tests and
    /// benchmarks that script the outcomes while the reel windows draw from the engine's source).
    /// </summary>
    internal static void ResetToStart(IRandom random) => Machine = new(random, ServicesLog.Instance);

    public static long MyCoins
    {
        get => Machine.MyCoins;
        set => Machine.MyCoins = value;
    }

    public static int Fever_01
    {
        get => Machine.Fever_01;
        set => Machine.Fever_01 = value;
    }

    public static int Fever_02
    {
        get => Machine.Fever_02;
        set => Machine.Fever_02 = value;
    }

    public static int Fever_03
    {
        get => Machine.Fever_03;
        set => Machine.Fever_03 = value;
    }

    public static int OneBet
    {
        get => Machine.OneBet;
        set => Machine.OneBet = value;
    }

    public static int TotalBet
    {
        get => Machine.TotalBet;
        set => Machine.TotalBet = value;
    }

    public static long WinScoreNum
    {
        get => Machine.WinScoreNum;
        set => Machine.WinScoreNum = value;
    }

    public static long Bonus01_Win
    {
        get => Machine.Bonus01_Win;
        set => Machine.Bonus01_Win = value;
    }

    public static long Bonus02_Win
    {
        get => Machine.Bonus02_Win;
        set => Machine.Bonus02_Win = value;
    }

    public static int BetRed
    {
        get => Machine.BetRed;
        set => Machine.BetRed = value;
    }

    public static int BetBlue
    {
        get => Machine.BetBlue;
        set => Machine.BetBlue = value;
    }

    public static int[] RollFrame => Machine.RollFrame;

    public static int[] Roll_Win => Machine.Roll_Win;

    public static int[] LineWin => Machine.LineWin;

    public static int[] LineWinType => Machine.LineWinType;

    public static int[] LineWin_B => Machine.LineWin_B;

    public static int[] LineWinType_B => Machine.LineWinType_B;

    /// <summary>The game's one sound switch, shared by both machines (<see cref="SoundSwitch"/>).</summary>
    public static bool IsSoundOff
    {
        get => SoundSwitch.IsSoundOff;
        set => SoundSwitch.IsSoundOff = value;
    }

    public static int[] Bonus01_FinList_01 => Machine.Bonus01_FinList_01;

    public static int[] Bonus02_FinList_01 => Machine.Bonus02_FinList_01;

    public static int No_All9Cnt
    {
        get => Machine.No_All9Cnt;
        set => Machine.No_All9Cnt = value;
    }

    public static int No_All8Cnt
    {
        get => Machine.No_All8Cnt;
        set => Machine.No_All8Cnt = value;
    }

    public static int WinLose_Rate
    {
        get => Machine.WinLose_Rate;
        set => Machine.WinLose_Rate = value;
    }

    public static bool IsBigWin
    {
        get => Machine.IsBigWin;
        set => Machine.IsBigWin = value;
    }

    public static int[] Rate_Line => Machine.Rate_Line;

    public static int[] Rate_All => Machine.Rate_All;

    public static int Blue7_Cnt
    {
        get => Machine.Blue7_Cnt;
        set => Machine.Blue7_Cnt = value;
    }

    public static int[] Blue7_PayRate => Machine.Blue7_PayRate;

    public static int Red7_Cnt
    {
        get => Machine.Red7_Cnt;
        set => Machine.Red7_Cnt = value;
    }

    public static int[] Red7_PayRate => Machine.Red7_PayRate;

    public static int Any7_Cnt
    {
        get => Machine.Any7_Cnt;
        set => Machine.Any7_Cnt = value;
    }

    public static int[] Any7_PayRate => Machine.Any7_PayRate;

    public static bool IsAny7
    {
        get => Machine.IsAny7;
        set => Machine.IsAny7 = value;
    }

    public static int[] FinList_02 => Machine.FinList_02;

    public static int[][] LineData_Red => Machine.LineData_Red;

    public static int[][] LineData_Blue => Machine.LineData_Blue;

    public static void Get_RollFrame() => Machine.Get_RollFrame();

    public static void Get_NoWin_Roll_Frame() => Machine.Get_NoWin_Roll_Frame();

    public static void Check_LineType_Red() => Machine.Check_LineType_Red();

    public static void Check_LineType_Blue() => Machine.Check_LineType_Blue();

    public static void Check_77Frame() => Machine.Check_77Frame();

    public static void Get_WinScore() => Machine.Get_WinScore();

    public static void Get_Bonus01_RollFrame() => Machine.Get_Bonus01_RollFrame();

    public static void Get_Bonus02_RollFrame() => Machine.Get_Bonus02_RollFrame();

    public static void Get_Bonus01_Score() => Machine.Get_Bonus01_Score();

    public static void Get_Bonus02_Score() => Machine.Get_Bonus02_Score();

    public static void Get_Normal_Frame(int[] FinList) => Machine.Get_Normal_Frame(FinList);

    public static void Get_All_Fin(int tt) => Machine.Get_All_Fin(tt);

    public static void Get_All_Fin8(int tt) => Machine.Get_All_Fin8(tt);

    public static bool Check_ALL9() => Machine.Check_ALL9();

    private static TbvMachine NewMachine() => new(ServicesRandom.Instance, ServicesLog.Instance);
}
