using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.SecondMachine;

/// <summary>
/// The second machine's class-wide data and operations, the contract offered to its play screen: every
/// member forwards to <see cref="Machine"/>, whose draws come from <see cref="Services.Random"/> at the
/// moment they are made. The members both machines share are in <see cref="MachineData{TMachine, TFactory}"/>;
/// field meanings are documented on <see cref="LmnMachine"/>.
/// </summary>
public sealed class Lmn_Data : MachineData<LmnMachine, Lmn_Data>, IMachineFactory<LmnMachine>
{
    private Lmn_Data()
    {
    }

    public static long Jp_AllScore
    {
        get => Machine.Jp_AllScore;
        set => Machine.Jp_AllScore = value;
    }

    public static long Jp_777Blue
    {
        get => Machine.Jp_777Blue;
        set => Machine.Jp_777Blue = value;
    }

    public static long Jp_777Red
    {
        get => Machine.Jp_777Red;
        set => Machine.Jp_777Red = value;
    }

    public static long Jp_Fever
    {
        get => Machine.Jp_Fever;
        set => Machine.Jp_Fever = value;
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

    public static int OneBet
    {
        get => Machine.OneBet;
        set => Machine.OneBet = value;
    }

    public static int BetMax
    {
        get => Machine.BetMax;
        set => Machine.BetMax = value;
    }

    public static int TotalBet
    {
        get => Machine.TotalBet;
        set => Machine.TotalBet = value;
    }

    public static object[]? Roll_Tx
    {
        get => Machine.Roll_Tx;
        set => Machine.Roll_Tx = value;
    }

    public static int[] Roll_WinAny7 => Machine.Roll_WinAny7;

    public static bool IsBigWin
    {
        get => Machine.IsBigWin;
        set => Machine.IsBigWin = value;
    }

    public static int[] Rate_Line => Machine.Rate_Line;

    public static int[] Rate_All => Machine.Rate_All;

    public static int[] Blue7_PayRate => Machine.Blue7_PayRate;

    public static int[] Red7_PayRate => Machine.Red7_PayRate;

    public static int[] Any7_PayRate => Machine.Any7_PayRate;

    public static int NoWin_Cnt
    {
        get => Machine.NoWin_Cnt;
        set => Machine.NoWin_Cnt = value;
    }

    public static int NowPlay_Cnt
    {
        get => Machine.NowPlay_Cnt;
        set => Machine.NowPlay_Cnt = value;
    }

    public static int[] FinList_M1 => Machine.FinList_M1;

    public static int[] FinList_M77 => Machine.FinList_M77;

    public static int[][] LineData_Num => Machine.LineData_Num;

    public static void Get_RollFrame() => Machine.Get_RollFrame();

    public static void Get_OneLine_Fin() => Machine.Get_OneLine_Fin();

    public static void Check_LineType() => Machine.Check_LineType();

    public static void Get_WinScoreNum() => Machine.Get_WinScoreNum();

    public static void Get_JPWinScoreNum() => Machine.Get_JPWinScoreNum();

    public static void Get_JpScore() => Machine.Get_JpScore();

    public static void Save_JpScore() => Machine.Save_JpScore();

    public static bool Check_ALL9() => Machine.Check_ALL9();

    static LmnMachine IMachineFactory<LmnMachine>.Create(IRandom random) => new(random);
}
