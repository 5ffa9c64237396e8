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

    /// <summary>
    /// A mixed all-nine (codes 11 to 13) pays half and leaves half: 15880 pays 7940 and keeps 7940.
    /// Codes 1 to 8 pay it all and restart it at 1288.
    /// </summary>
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

    public static int BetMax
    {
        get => Machine.BetMax;
        set => Machine.BetMax = value;
    }

    public static object[]? Roll_Tx
    {
        get => Machine.Roll_Tx;
        set => Machine.Roll_Tx = value;
    }

    public static int[] Roll_WinAny7 => Machine.Roll_WinAny7;

    /// <summary>
    /// Raised after each spin is scored, then zeroed on a win. Five losses leave 5, which is past
    /// 4, so the sixth spin gets a forced line.
    /// </summary>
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

    public static void Get_OneLine_Fin() => Machine.Get_OneLine_Fin();

    /// <summary>
    /// Relies on Check_ALL9 having cleared LineWin beforehand, since it clears only the line types
    /// and Roll_Win.
    /// </summary>
    public static void Check_LineType() => Machine.Check_LineType();

    /// <summary>
    /// Run once per scored frame: on an all-nine it also pays the jackpot, so a second call would
    /// pay again from the changed pool.
    /// </summary>
    public static void Get_WinScoreNum() => Machine.Get_WinScoreNum();

    public static void Get_JPWinScoreNum() => Machine.Get_JPWinScoreNum();

    public static void Get_JpScore() => Machine.Get_JpScore();

    public static void Save_JpScore() => Machine.Save_JpScore();

    static LmnMachine IMachineFactory<LmnMachine>.Create(IRandom random) => new(random);
}
