using System.Runtime.CompilerServices;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.State;

namespace Brivane.SecondMachine;

/// <summary>
/// The second machine's mathematics as an object: one stake on eight lines, a forced winning line after
/// a run of losses, and three jackpots paid on all-nine frames. <see cref="Lmn_Data"/> is the game's
/// class-wide view of one of these.
/// </summary>
public sealed class LmnMachine : NineCellMachine
{
    /// <summary>The count fields of the low family {0, 1, 2, 3} of the mixed all-nine code 13.</summary>
    private const ulong LowFamilyFields = 0xFFFFUL;

    /// <summary>Cells 0 to 7 of an all-eight spin take any symbol 0 to 9.</summary>
    protected override ReadOnlySpan<int> AllEightSymbols => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>The pool values a paid jackpot starts again from.</summary>
    public const long JpAllRestart = 1288;
    public const long Jp777BlueRestart = 8888;
    public const long Jp777RedRestart = 6666;

    public LmnMachine(IRandom random)
        : base(
            random,
            rateLine: [10, 10, 14, 20, 18, 30, 50, 100, 200, 300, 2, 5, 10, 50],
            rateAll: [40, 40, 40, 60, 50, 60, 100, 250, 500, 1000, 150, 40, 15], // 13 codes; nine 11s do not occur here
            blue7PayRate: [0, 0, 3, 7, 20, 40, 60, 100, 200, 1000],
            red7PayRate: [0, 0, 2, 5, 15, 25, 40, 70, 150, 500],
            any7PayRate: [0, 0, 1, 3, 10, 20, 30, 60, 80, 150])
    {
    }

    /// <summary>All-nine jackpot pool.</summary>
    public long Jp_AllScore = 15880;

    /// <summary>Jackpot for nine blue sevens.</summary>
    public long Jp_777Blue = 25880;

    /// <summary>Jackpot for nine red sevens.</summary>
    public long Jp_777Red = 35880;

    /// <summary>Fever jackpot, kept for the screen.</summary>
    public long Jp_Fever = 1880;

    /// <summary>Stake limit, kept for the screen.</summary>
    public int BetMax = 2560;

    /// <summary>
    /// Symbol pictures, kept for the screen. The library has no picture type of its own, so this holds
    /// whatever the host's screen puts there; none at start.
    /// </summary>
    public object[]? Roll_Tx;

    /// <summary>Kept for the screen.</summary>
    public readonly int[] Roll_WinAny7 = new int[9];

    /// <summary>Spins in a row that won nothing; past 4 the next ordinary spin is forced to win a line.</summary>
    public int NoWin_Cnt;

    /// <summary>Spins drawn since application start.</summary>
    public int NowPlay_Cnt;

    /// <summary>The weighted symbol list of ordinary spins (51 entries).</summary>
    public readonly int[] FinList_M1 =
    [
        0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 0, 0, 4, 4, 4, 5, 5, 6, 6, 7, 7, 0, 8,
        0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 0, 0, 4, 4, 4, 5, 5, 6, 6, 7, 7, 8,
    ];

    /// <summary>A second symbol list, kept for the screen.</summary>
    public readonly int[] FinList_M77 = [0, 1, 2, 3, 4, 5, 6, 7, 8, 8, 1, 1, 2, 2, 3, 3];

    /// <summary>The eight lines as cell triples, first cell first (the main machine's red lines).</summary>
    public readonly int[][] LineData_Num = LineRules.RedLines();

    [MethodImpl(MethodImplOptions.NoInlining)]
    protected override void SpinOn(Xoshiro256Random generator) => Spin(new Xoshiro256Run(generator));

    [MethodImpl(MethodImplOptions.NoInlining)]
    protected override void SpinOn(IRandom source) => Spin(new RandomSourceRun(source));

    /// <summary>
    /// One spin: all-nine (3 in 500) and all-eight spins with their counters, else the losing frame
    /// (5 in 100) or an ordinary frame, forced to a winning line after five losing spins; then the win.
    /// Drawn from <paramref name="random"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Spin<TRandom>(TRandom random)
        where TRandom : IRandomRun
    {
        var fullFrame = TryFullFrame(ref random, chanceIn500: 3);
        if (!fullFrame)
        {
            if (random.Range(0, 100) < 5)
            {
                // Drawn on a copy, so that the spin's own source is never passed by reference.
                var rare = random;
                Get_NoWin_Roll_Frame(ref rare);
                random = rare;
            }
            else
            {
                random.Pick(FinList_M1, RollFrame.AsSpan(0, 9));
            }

            if (NoWin_Cnt > 4)
            {
                var rare = random;
                Get_OneLine_Fin(ref rare);
                random = rare;
            }
        }

        random.Finish();

        ClearSevenCounts();
        if (!Check_ALL9())
        {
            Check_LineType();
            Check_77Frame();
        }

        Get_WinScoreNum();
        NoWin_Cnt++;
        if (WinScoreNum > 0)
        {
            NoWin_Cnt = 0;
        }

        NowPlay_Cnt++;
    }

    /// <summary>Forces a winning line: the three cells of a drawn line a all take the symbol of cell a.</summary>
    public void Get_OneLine_Fin()
    {
        var random = Rng;
        Get_OneLine_Fin(ref random);
    }

    /// <summary><see cref="Get_OneLine_Fin()"/> drawing from <paramref name="random"/>.</summary>
    private void Get_OneLine_Fin<TRandom>(ref TRandom random)
        where TRandom : IRandom
    {
        var a = random.Range(0, 8);
        var symbol = RollFrame[a];
        foreach (var cell in LineData_Num[a])
        {
            RollFrame[cell] = symbol;
        }
    }

    /// <summary>The all-nine check over symbols 0 to 9 and the mixed frames; clears the line wins and sets entry 9.</summary>
    public override bool Check_ALL9()
    {
        LineWin.AsSpan(0, 10).Clear();
        var code = AllNineCodeOf(SymbolCounts(RollFrame), RollFrame[0], allElevensCode: 0, LowFamilyFields);
        LineWin[9] = code;
        MarkAllNine(code != 0);
        return code != 0;
    }

    /// <summary>Scores all eight lines whatever the stake; clears the types and <see cref="NineCellMachine.Roll_Win"/> first.</summary>
    public void Check_LineType()
    {
        LineWinType.AsSpan(0, 10).Clear();
        Roll_Win.AsSpan(0, 9).Clear();
        LineRules.Second.ScoreRedLines(RollFrame, LineWin, LineWinType);
    }

    /// <summary>
    /// The spin's win on stake T: all-nine rate × T plus the jackpot, each line's rate × (T / 8), and the
    /// seven pay × T. No factor 10 here.
    /// </summary>
    public void Get_WinScoreNum()
    {
        IsBigWin = false;
        WinScoreNum = 0;
        var stake = TotalBet;
        if (LineWin[9] > 0)
        {
            WinScoreNum = Rate_All[LineWin[9] - 1] * stake;
            Get_JPWinScoreNum();
        }

        var lineStake = stake / 8;
        for (var i = 0; i < 8; i++)
        {
            if (LineWin[i] > 0)
            {
                WinScoreNum += Rate_Line[LineWinType[i]] * lineStake;
            }
        }

        WinScoreNum += SevenPayRate(Red7_PayRate, Blue7_PayRate, Any7_PayRate) * stake;
    }

    /// <summary>
    /// The jackpot of an all-nine frame added to <see cref="NineCellMachine.WinScoreNum"/>: nine blue or red sevens take
    /// their jackpot, mixed all-nines half the pool, plain all-nines the whole pool; the paid pool restarts.
    /// </summary>
    public void Get_JPWinScoreNum()
    {
        switch (LineWin[9])
        {
            case <= 0:
                return;
            case 10:
                WinScoreNum = CoinCeiling.Sum(WinScoreNum, Jp_777Blue);
                Jp_777Blue = Jp777BlueRestart;
                break;
            case 9:
                WinScoreNum = CoinCeiling.Sum(WinScoreNum, Jp_777Red);
                Jp_777Red = Jp777RedRestart;
                break;
            case >= 11 and <= 13:
                WinScoreNum = CoinCeiling.Sum(WinScoreNum, Jp_AllScore / 2);
                Jp_AllScore /= 2;
                break;
            case <= 8:
                WinScoreNum = CoinCeiling.Sum(WinScoreNum, Jp_AllScore);
                Jp_AllScore = JpAllRestart;
                break;
        }
    }

    /// <summary>
    /// Loads the jackpots and meters, but only when the pool "Jp_All" has been stored. A single entry that
    /// is missing (a damaged store reads damaged entries as absent) keeps its current value instead of
    /// turning a jackpot into 0.
    /// </summary>
    public void Get_JpScore()
    {
        var prefs = Services.Prefs;
        if (!prefs.HasKey(PrefKeys.JpAll))
        {
            return;
        }

        Jp_AllScore = LoadLong(prefs, PrefKeys.JpAll, Jp_AllScore);
        Jp_777Blue = LoadLong(prefs, PrefKeys.Jp777Blue, Jp_777Blue);
        Jp_777Red = LoadLong(prefs, PrefKeys.Jp777Red, Jp_777Red);
        Fever_01 = prefs.HasKey(PrefKeys.Fever01) ? prefs.GetInt(PrefKeys.Fever01) : Fever_01;
        Fever_02 = prefs.HasKey(PrefKeys.Fever02) ? prefs.GetInt(PrefKeys.Fever02) : Fever_02;
    }

    /// <summary>Stores the jackpots and meters and saves the store.</summary>
    public void Save_JpScore()
    {
        MyTools.SetLong(PrefKeys.JpAll, Jp_AllScore);
        MyTools.SetLong(PrefKeys.Jp777Blue, Jp_777Blue);
        MyTools.SetLong(PrefKeys.Jp777Red, Jp_777Red);
        var prefs = Services.Prefs;
        prefs.SetInt(PrefKeys.Fever01, Fever_01);
        prefs.SetInt(PrefKeys.Fever02, Fever_02);
        prefs.Save();
    }

    private static long LoadLong(IPreferenceStore prefs, string key, long current) =>
        prefs.HasKey(key) ? MyTools.GetLong(key) : current;
}
