using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>
/// The main machine's class-wide data and operations, as the game knows them: every member forwards to
/// <see cref="Machine"/>, whose draws come from <see cref="Services.Random"/> and whose lines go to
/// <see cref="Services.Log"/> at the moment they are made, so a host or a test that installs other
/// services is honoured. The members both machines share are in <see cref="MachineData{TMachine, TFactory}"/>;
/// field meanings are documented on <see cref="TbvMachine"/>.
/// </summary>
public sealed class Tbv_Data : MachineData<TbvMachine, Tbv_Data>, IMachineFactory<TbvMachine>
{
    private Tbv_Data()
    {
    }

    public static int Fever_03
    {
        get => Machine.Fever_03;
        set => Machine.Fever_03 = value;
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

    public static int[] LineWin_B => Machine.LineWin_B;

    public static int[] LineWinType_B => Machine.LineWinType_B;

    public static int[] Bonus01_FinList_01 => Machine.Bonus01_FinList_01;

    public static int[] Bonus02_FinList_01 => Machine.Bonus02_FinList_01;

    public static int WinLose_Rate
    {
        get => Machine.WinLose_Rate;
        set => Machine.WinLose_Rate = value;
    }

    public static int[] FinList_02 => Machine.FinList_02;

    public static int[][] LineData_Red => Machine.LineData_Red;

    public static int[][] LineData_Blue => Machine.LineData_Blue;

    public static void Check_LineType_Red() => Machine.Check_LineType_Red();

    public static void Check_LineType_Blue() => Machine.Check_LineType_Blue();

    public static void Get_WinScore() => Machine.Get_WinScore();

    public static void Get_Bonus01_RollFrame() => Machine.Get_Bonus01_RollFrame();

    public static void Get_Bonus02_RollFrame() => Machine.Get_Bonus02_RollFrame();

    public static void Get_Bonus01_Score() => Machine.Get_Bonus01_Score();

    public static void Get_Bonus02_Score() => Machine.Get_Bonus02_Score();

    static TbvMachine IMachineFactory<TbvMachine>.Create(IRandom random) => new(random, ServicesLog.Instance);
}
