using Brivane.Platform;
using Brivane.State;

namespace Brivane.Machine;

/// <summary>
/// What both machines' class-wide views share: the machine behind the view, its reset and the forwarders
/// of the <see cref="NineCellMachine"/> members. A view derives from this with itself as
/// <typeparamref name="TFactory"/>; its names (<c>Tbv_Data.MyCoins</c>) bind to the members here, so
/// the machine is made through <typeparamref name="TFactory"/> and never by the view's own statics.
/// </summary>
/// <typeparam name="TMachine">The machine behind the view.</typeparam>
/// <typeparam name="TFactory">The view itself, which knows how its machine is made.</typeparam>
public abstract class MachineData<TMachine, TFactory>
    where TMachine : NineCellMachine
    where TFactory : IMachineFactory<TMachine>
{
    private protected MachineData()
    {
    }

    /// <summary>The machine behind the class-wide view.</summary>
    public static TMachine Machine { get; private set; } = TFactory.Create(ServicesRandom.Instance);

    /// <summary>Puts every field back to its value at application start (tests, a fresh host).</summary>
    public static void ResetToStart() => Machine = TFactory.Create(ServicesRandom.Instance);

    /// <summary>
    /// Back to the start with the machine's own draws taken from <paramref name="random"/> (tests and
    /// benchmarks that script the outcomes while the reel windows draw from the engine's source).
    /// </summary>
    internal static void ResetToStart(IRandom random) => Machine = TFactory.Create(random);

    public static long MyCoins
    {
        get => Machine.MyCoins;
        set => Machine.MyCoins = value;
    }

    public static long WinScoreNum
    {
        get => Machine.WinScoreNum;
        set => Machine.WinScoreNum = value;
    }

    public static int[] RollFrame => Machine.RollFrame;

    public static int[] Roll_Win => Machine.Roll_Win;

    public static int[] LineWin => Machine.LineWin;

    public static int[] LineWinType => Machine.LineWinType;

    /// <summary>The game's one sound switch, shared by both machines (<see cref="SoundSwitch"/>).</summary>
    public static bool IsSoundOff
    {
        get => SoundSwitch.IsSoundOff;
        set => SoundSwitch.IsSoundOff = value;
    }

    public static int Blue7_Cnt
    {
        get => Machine.Blue7_Cnt;
        set => Machine.Blue7_Cnt = value;
    }

    public static int Red7_Cnt
    {
        get => Machine.Red7_Cnt;
        set => Machine.Red7_Cnt = value;
    }

    public static int Any7_Cnt
    {
        get => Machine.Any7_Cnt;
        set => Machine.Any7_Cnt = value;
    }

    public static bool IsAny7
    {
        get => Machine.IsAny7;
        set => Machine.IsAny7 = value;
    }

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

    public static int TotalBet
    {
        get => Machine.TotalBet;
        set => Machine.TotalBet = value;
    }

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

    public static void Get_RollFrame() => Machine.Get_RollFrame();

    public static bool Check_ALL9() => Machine.Check_ALL9();

    public static void Get_NoWin_Roll_Frame() => Machine.Get_NoWin_Roll_Frame();

    public static void Check_77Frame() => Machine.Check_77Frame();

    public static void Get_Normal_Frame(int[] FinList) => Machine.Get_Normal_Frame(FinList);

    public static void Get_All_Fin(int tt) => Machine.Get_All_Fin(tt);

    public static void Get_All_Fin8(int tt) => Machine.Get_All_Fin8(tt);
}
