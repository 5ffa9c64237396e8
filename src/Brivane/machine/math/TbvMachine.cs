using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>
/// The main machine's mathematics as an object: its fields, tables and operations. <see cref="Tbv_Data"/>
/// is the game's class-wide view of one of these; the par-sheet simulator runs one per worker thread.
/// A spin allocates nothing: every result array is cleared in place.
/// </summary>
public sealed unsafe partial class TbvMachine : NineCellMachine
{
    /// <summary>The count fields of the low family {0, 1, 2, 4} of the mixed all-nine code 13.</summary>
    private const ulong LowFamilyFields = 0xF0FFFUL;

    /// <summary>
    /// The length of <see cref="FinList_02"/>, which the compiler holds its initializer to; a constant, so
    /// that the spin's draws from it multiply by a constant and need no test for an empty list.
    /// </summary>
    private const int OrdinaryListLength = 43;

    /// <summary>The all-nine code of nine bonus symbols 11.</summary>
    private const int AllElevensCode = 14;

    /// <summary>Symbols of an all-eight spin.</summary>
    protected override ReadOnlySpan<int> AllEightSymbols => [1, 2, 4, 6, 7, 8, 9];

    private readonly ILog log;

    /// <summary>The log drops every line, so the spin need not ask it.</summary>
    private readonly bool silent;

    /// <summary>The first entries of the pinned arrays of the same names, which the spin writes or reads on every frame.</summary>
    private readonly int* lineWinBlueData, lineWinTypeBlueData, finList02Data;

    public TbvMachine(IRandom random, ILog log)
        : base(
            random,
            rateLine: [10, 10, 14, 200, 20, 30, 50, 100, 200, 400, 2, 5, 10, 200],
            rateAll: [400, 50, 100, 200, 300, 300, 400, 500, 1000, 1000, 500, 50, 10, 600],
            blue7PayRate: [0, 0, 1, 3, 10, 25, 50, 100, 200, 500],
            red7PayRate: [0, 0, 2, 5, 20, 50, 100, 200, 400, 1000],
            any7PayRate: [0, 0, 1, 3, 10, 20, 30, 60, 80, 150])
    {
        this.log = log;
        silent = log is NullLog;
        lineWinBlueData = PinnedInts.DataOf(LineWin_B);
        lineWinTypeBlueData = PinnedInts.DataOf(LineWinType_B);
        finList02Data = PinnedInts.DataOf(FinList_02);
        Fever_01 = FeverRules.Fever01Reset;
        Fever_02 = FeverRules.Fever02Reset;
    }

    /// <summary>Information lines are written.</summary>
    private bool Logging => !silent && log.IsInfoEnabled;

    /// <summary>Free-spin meter: winning lines of type 5 still needed for free spins.</summary>
    public int Fever_03 = FeverRules.Fever03Reset;

    /// <summary>Coins won by the last bonus game I spin.</summary>
    public long Bonus01_Win;

    /// <summary>Coins won by the last bonus game II spin.</summary>
    public long Bonus02_Win;

    /// <summary>Bet levels on red, 0 to 99.</summary>
    public int BetRed;

    /// <summary>Bet levels on blue, 0 to 99.</summary>
    public int BetBlue;

    /// <summary>
    /// Entries 0 to 7: 1 when blue line i won. An evaluation clears its first nine entries in place; the
    /// length stays 10 (entry 9 is never written for blue).
    /// </summary>
    public readonly int[] LineWin_B = PinnedInts.Allocate(10);

    /// <summary>Entries 0 to 7: the line type of blue line i, meaningful only where <see cref="LineWin_B"/> is 1.</summary>
    public readonly int[] LineWinType_B = PinnedInts.Allocate(10);

    /// <summary>Bonus game I's symbol list: blanks, 5, 6, 7 and the bonus symbol 11.</summary>
    public readonly int[] Bonus01_FinList_01 = [5, 10, 6, 10, 7, 10, 11, 10, 5, 10, 5, 10, 6, 10, 11];

    /// <summary>Bonus game II's symbol list: blanks and the two sevens.</summary>
    public readonly int[] Bonus02_FinList_01 = [8, 10, 10, 10, 8, 10, 9, 9, 10, 10];

    /// <summary>Chance in percent that an ordinary spin uses the losing frame; only rises.</summary>
    public int WinLose_Rate = 6;

    /// <summary>The weighted symbol list of ordinary main spins (43 entries).</summary>
    public readonly int[] FinList_02 = PinnedInts.CopyOf(new int[OrdinaryListLength]
    {
        0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 4, 4, 4, 5, 5, 6, 6, 7, 7, 0, 8,
        0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 4, 4, 4, 5, 5, 6, 6, 7, 7, 8,
    });

    /// <summary>The red lines as cell triples, first cell first: rows, diagonals, columns.</summary>
    public readonly int[][] LineData_Red = LineRules.RedLines();

    /// <summary>The blue lines: each red line read from its other end.</summary>
    public readonly int[][] LineData_Blue = LineRules.BlueLines();

    [MethodImpl(MethodImplOptions.NoInlining)]
    protected override void SpinOn(Xoshiro256Random generator) => Spin(new Xoshiro256Run(generator));

    [MethodImpl(MethodImplOptions.NoInlining)]
    protected override void SpinOn(IRandom source) => Spin(new RandomSourceRun(source));

    /// <summary>
    /// One main-game spin: the all-nine and all-eight spins with the counters that guarantee them, else the
    /// losing frame at <see cref="WinLose_Rate"/> percent or an ordinary frame; then the evaluation and the win.
    /// Drawn from <paramref name="random"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Spin<TRandom>(TRandom random)
        where TRandom : IRandomRun
    {
        var fullFrame = TryFullFrame(ref random, chanceIn500: 6);
        RaiseWinLoseRate();
        Vector256<int> cells;
        int cell8;
        if (!fullFrame && random.Range(0, 100) >= WinLose_Rate)
        {
            // The ordinary frame hands its cells to the evaluation as they are drawn.
            cells = random.PickFrame(
                new ReadOnlySpan<int>(finList02Data, OrdinaryListLength), new Span<int>(RollFrameData, 9), out cell8);
        }
        else
        {
            if (!fullFrame)
            {
                // Drawn on a copy, so that the spin's own source is never passed by reference.
                var rare = random;
                Get_NoWin_Roll_Frame(ref rare);
                random = rare;
            }

            cells = Vector256.Create((ReadOnlySpan<int>)RollFrame.AsSpan(0, 8));
            cell8 = RollFrame[8];
        }

        random.Finish();
        var pay = EvaluateFrame(cells, cell8, out var code);
        PayMainSpin(pay, code);
        LogAllNine(code);
        LogBigWin(code);
    }

    /// <summary>One spin of bonus game I: its own symbol list and pay step; the counters are untouched.</summary>
    public void Get_Bonus01_RollFrame()
    {
        Get_Normal_Frame(Bonus01_FinList_01);
        Bonus01_Win = PayBonusSpin(EvaluateFrame());
    }

    /// <summary>One spin of bonus game II: its own symbol list and pay step; the counters are untouched.</summary>
    public void Get_Bonus02_RollFrame()
    {
        Get_Normal_Frame(Bonus02_FinList_01);
        Bonus02_Win = PayBonusSpin(EvaluateFrame());
    }

    /// <summary>The all-nine check: clears both colours' line wins and sets <see cref="NineCellMachine.LineWin"/>[9].</summary>
    public override bool Check_ALL9()
    {
        LineWin.AsSpan(0, 10).Clear();
        LineWin_B.AsSpan(0, 9).Clear();
        var code = AllNineCodeOf(SymbolCounts(RollFrame), RollFrame[0], AllElevensCode, LowFamilyFields);
        LineWin[9] = code;
        var win = code != 0;
        MarkAllNine(win);
        if (Logging)
        {
            log.Info(win ? "IsAll:True" : "IsAll:False");
        }

        return win;
    }

    /// <summary>Scores the red lines; clears the red types and <see cref="NineCellMachine.Roll_Win"/> first.</summary>
    public void Check_LineType_Red()
    {
        LineWinType.AsSpan(0, 10).Clear();
        Roll_Win.AsSpan(0, 9).Clear();
        if (BetRed != 0)
        {
            LineRules.Main.ScoreRedLines(RollFrame, LineWin, LineWinType);
        }
    }

    /// <summary>Scores the blue lines; clears the blue types and wins first and leaves the cells alone.</summary>
    public void Check_LineType_Blue()
    {
        LineWinType_B.AsSpan(0, 10).Clear();
        LineWin_B.AsSpan(0, 9).Clear();
        if (BetBlue != 0)
        {
            LineRules.Main.ScoreBlueLines(RollFrame, LineWin_B, LineWinType_B);
        }
    }

    /// <summary>
    /// The main spin's win: 10 × (8 × total bet × all-nine rate + red line rates × red bet + blue line
    /// rates × blue bet + seven rate × total bet). Products are 32-bit, the sum 64-bit.
    /// </summary>
    public void Get_WinScore() => PayMainSpin(LineAndSevenPay());

    /// <summary>Bonus game I's pay: as the main spin's but the all-nine pay lacks the factor 8; keeps <see cref="NineCellMachine.IsBigWin"/> unless it wins.</summary>
    public void Get_Bonus01_Score() => Bonus01_Win = PayBonusSpin(LineAndSevenPay());

    /// <summary>Bonus game II's pay, figured as bonus game I's.</summary>
    public void Get_Bonus02_Score() => Bonus02_Win = PayBonusSpin(LineAndSevenPay());

    /// <summary>The main spin's pay step, given the line and seven pay before the factor 10.</summary>
    internal void PayMainSpin(long linesAndSevens)
    {
        var code = LineWin[9];
        PayMainSpin(linesAndSevens, code);
        LogBigWin(code);
    }

    /// <summary><see cref="PayMainSpin(long)"/> with the frame's all-nine <paramref name="code"/> in hand, without its log line (<see cref="LogBigWin"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void PayMainSpin(long linesAndSevens, int code)
    {
        var totalBet = BetRed + BetBlue;
        TotalBet = totalBet;
        var big = code > 0;
        IsBigWin = big;
        long allNine = big ? totalBet * Rate_All[code - 1] * 8 : 0;
        WinScoreNum = (allNine + linesAndSevens) * 10;
    }

    /// <summary>The all-nine test's log line, for a frame of all-nine <paramref name="code"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void LogAllNine(int code)
    {
        if (Logging)
        {
            log.Info(code != 0 ? "IsAll:True" : "IsAll:False");
        }
    }

    /// <summary>The main pay step's log line, for a frame of all-nine <paramref name="code"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void LogBigWin(int code)
    {
        if (Logging)
        {
            log.Info(code > 0 ? "IsBigWin:True" : "IsBigWin:False");
        }
    }

    /// <summary>A bonus spin's pay step: the all-nine pay without the factor 8, and no log line.</summary>
    internal long PayBonusSpin(long linesAndSevens)
    {
        TotalBet = BetRed + BetBlue;
        long win = 0;
        if (LineWin[9] > 0)
        {
            IsBigWin = true;
            win = TotalBet * Rate_All[LineWin[9] - 1];
        }

        return (win + linesAndSevens) * 10;
    }

    /// <summary>The credit raises the losing-frame rate; a rate once reached is kept for the rest of the run.</summary>
    private void RaiseWinLoseRate()
    {
        var coins = MyCoins;
        if (coins <= 500000)
        {
            // Below every band: no rate to raise, settled by one test.
            return;
        }

        var rate = coins > 10000000 ? 25
            : coins > 5000000 ? 20
            : coins > 3000000 ? 15
            : coins > 1000000 ? 10
            : 8;
        if (rate > WinLose_Rate)
        {
            WinLose_Rate = rate;
        }
    }

    /// <summary>Line pays of both colours on their own bets, and the seven pay on the total bet, before the factor 10.</summary>
    private long LineAndSevenPay()
    {
        // A flag of 0 multiplies the line's rate away, which saves an unpredictable branch per line.
        var rates = Rate_Line;
        var redWin = LineWin.AsSpan(0, 8);
        var redType = LineWinType.AsSpan(0, 8);
        var blueWin = LineWin_B.AsSpan(0, 8);
        var blueType = LineWinType_B.AsSpan(0, 8);
        int red = 0, blue = 0;
        for (var i = 0; i < redWin.Length; i++)
        {
            red += rates[redType[i]] * (redWin[i] > 0 ? 1 : 0);
            blue += rates[blueType[i]] * (blueWin[i] > 0 ? 1 : 0);
        }

        // The sum of rates times the bet equals the sum of each rate times the bet: no sum can overflow 32 bits.
        long pay = (long)red * BetRed + (long)blue * BetBlue;
        return pay + SevenPayRate(Red7_PayRate, Blue7_PayRate, Any7_PayRate) * (BetRed + BetBlue);
    }
}
