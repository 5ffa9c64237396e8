using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>
/// What both slot machines share: the nine-cell frame, its frame generators, the counters that force
/// the all-nine and all-eight spins, the all-nine test and the count of sevens. Cells are laid out top
/// row 3 4 5, middle row 0 1 2, bottom row 6 7 8. Every random draw is made in a fixed order.
/// </summary>
public abstract unsafe partial class NineCellMachine
{
    private const int RedSeven = 8;
    private const int BlueSeven = 9;

    /// <summary>The count fields (see <see cref="SymbolCounts(int[])"/>) of the sevens 8 and 9.</summary>
    private const ulong SevensFields = 0xFFUL << (4 * RedSeven);

    /// <summary>The count fields of the mixed trio 5, 6, 7.</summary>
    private const ulong MixedTrioFields = 0xFFFUL << (4 * 5);

    protected readonly IRandom Rng;

    /// <summary>
    /// <see cref="Rng"/> when it is the game's own generator, else null. The class is sealed, so a draw
    /// through it is a direct call the JIT inlines instead of an interface dispatch per draw.
    /// </summary>
    private readonly Xoshiro256Random? xoshiro;

    /// <summary>The first entries of the pinned arrays of the same names, which the spin writes or reads on every frame.</summary>
    private protected readonly int* RollFrameData, RollWinData, LineWinData, LineWinTypeData, RateLineData;

    /// <summary>A machine drawing from <paramref name="random"/> and paying by its own tables.</summary>
    /// <param name="random">The machine's random source.</param>
    /// <param name="rateLine">The line pay per line type (<see cref="Rate_Line"/>).</param>
    /// <param name="rateAll">The all-nine pay per all-nine code − 1 (<see cref="Rate_All"/>).</param>
    /// <param name="blue7PayRate">The pay by number of blue sevens (<see cref="Blue7_PayRate"/>).</param>
    /// <param name="red7PayRate">The pay by number of red sevens (<see cref="Red7_PayRate"/>).</param>
    /// <param name="any7PayRate">The pay by number of sevens of both colours (<see cref="Any7_PayRate"/>).</param>
    protected NineCellMachine(
        IRandom random,
        int[] rateLine,
        int[] rateAll,
        int[] blue7PayRate,
        int[] red7PayRate,
        int[] any7PayRate)
    {
        Rng = random;
        xoshiro = random as Xoshiro256Random;
        Rate_Line = PinnedInts.CopyOf(rateLine);
        Rate_All = rateAll;
        Blue7_PayRate = blue7PayRate;
        Red7_PayRate = red7PayRate;
        Any7_PayRate = any7PayRate;
        RollFrameData = PinnedInts.DataOf(RollFrame);
        RollWinData = PinnedInts.DataOf(Roll_Win);
        LineWinData = PinnedInts.DataOf(LineWin);
        LineWinTypeData = PinnedInts.DataOf(LineWinType);
        RateLineData = PinnedInts.DataOf(Rate_Line);
    }

    /// <summary>The machine credit while its play screen is open (the main machine's win-lose rate reads it).</summary>
    public long MyCoins = 10000;

    /// <summary>Coins won by the last spin (the main machine: its last main spin).</summary>
    public long WinScoreNum;

    /// <summary>The frame: nine symbol codes, cells 0 to 8.</summary>
    public readonly int[] RollFrame = PinnedInts.Allocate(9);

    /// <summary>Per cell, 1 when the cell belongs to an all-nine win or to a paying group of sevens.</summary>
    public readonly int[] Roll_Win = PinnedInts.Allocate(9);

    /// <summary>Entries 0 to 7: 1 when line i won; entry 9: the all-nine code (0 = none); entry 8 unused.</summary>
    public readonly int[] LineWin = PinnedInts.Allocate(10);

    /// <summary>Entries 0 to 7: the line type of line i, meaningful only where <see cref="LineWin"/> is 1.</summary>
    public readonly int[] LineWinType = PinnedInts.Allocate(10);

    public int Blue7_Cnt;

    public int Red7_Cnt;

    /// <summary>Sevens in the frame when both colours are present, else 0.</summary>
    public int Any7_Cnt;

    /// <summary>The frame holds a paying group of two or more sevens.</summary>
    public bool IsAny7;

    /// <summary>Main spins since the last all-nine spin.</summary>
    public int No_All9Cnt;

    /// <summary>Main spins since the last all-eight spin.</summary>
    public int No_All8Cnt;

    /// <summary>
    /// Fever meter I. The main machine: winning lines of type 0 or 11 still needed for bonus game I; the
    /// second machine only loads and stores it with its jackpots.
    /// </summary>
    public int Fever_01;

    /// <summary>
    /// Fever meter II. The main machine: winning lines of type 3 still needed for bonus game II; the second
    /// machine only loads and stores it with its jackpots.
    /// </summary>
    public int Fever_02;

    /// <summary>
    /// Coins per bet step. The main machine: a paid spin costs (red + blue bet levels) × this; the second
    /// machine's stake moves in steps of this and starts at it.
    /// </summary>
    public int OneBet = 80;

    /// <summary>
    /// The total bet the all-nine and seven pays are multiplied by. The main machine: its red + blue bet
    /// levels, written by the scoring; the second machine: the stake in coins, set by the screen before
    /// <see cref="Get_RollFrame"/>.
    /// </summary>
    public int TotalBet;

    /// <summary>The last scored spin was an all-nine win (the second machine's scoring only clears it).</summary>
    public bool IsBigWin;

    /// <summary>Line pay per line type (a copy of the table the machine was made with).</summary>
    public readonly int[] Rate_Line;

    /// <summary>All-nine pay per all-nine code − 1.</summary>
    public readonly int[] Rate_All;

    /// <summary>Pay by number of blue sevens (only blue present).</summary>
    public readonly int[] Blue7_PayRate;

    /// <summary>Pay by number of red sevens (only red present).</summary>
    public readonly int[] Red7_PayRate;

    /// <summary>Pay by number of sevens when both colours are present.</summary>
    public readonly int[] Any7_PayRate;

    /// <summary>
    /// The all-nine check: clears the line wins, sets <see cref="LineWin"/>[9] to the all-nine code and marks
    /// <see cref="Roll_Win"/>; true when the frame is an all-nine win.
    /// </summary>
    public abstract bool Check_ALL9();

    /// <summary>
    /// Counts the sevens into the three counters (which the caller has set to 0) and marks the paying
    /// group in <see cref="Roll_Win"/>: mixed colours first, then blue alone, then red alone.
    /// </summary>
    public void Check_77Frame()
    {
        var counts = SymbolCounts(RollFrame);
        AddSevens(RedSevens(counts), BlueSevens(counts));
    }

    /// <summary>
    /// How many cells hold each symbol, in one value: bits 4s to 4s + 3 count symbol s (0 to 11, at most 9
    /// each). One pass gives the all-nine test (<see cref="AllNineCodeOf"/>) and the sevens.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static ulong SymbolCounts(int[] frame)
    {
        var f = frame.AsSpan(0, 9);
        if (Avx2.IsSupported)
        {
            return SymbolCounts(Vector256.Create((ReadOnlySpan<int>)f), f[8]);
        }

        // Summed as a tree rather than a chain, so the adds do not wait on each other.
        var a = (1UL << (f[0] << 2)) + (1UL << (f[1] << 2));
        var b = (1UL << (f[2] << 2)) + (1UL << (f[3] << 2));
        var c = (1UL << (f[4] << 2)) + (1UL << (f[5] << 2));
        var d = (1UL << (f[6] << 2)) + (1UL << (f[7] << 2));
        return (a + b) + (c + d) + (1UL << (f[8] << 2));
    }

    /// <summary><see cref="SymbolCounts(int[])"/> of a frame whose cells 0 to 7 are <paramref name="cells"/> and cell 8 <paramref name="cell8"/> (AVX2 only).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static ulong SymbolCounts(Vector256<int> cells, int cell8)
    {
        // Cells 0 to 7 as field offsets (4 bits a symbol), widened to 64-bit lanes, each lane's 1 shifted to
        // its field, summed across.
        var one = Vector256<ulong>.One;
        var offsets = cells << 2;
        var low = Avx2.ShiftLeftLogicalVariable(one, Avx2.ConvertToVector256Int64(offsets.GetLower()).AsUInt64());
        var high = Avx2.ShiftLeftLogicalVariable(one, Avx2.ConvertToVector256Int64(offsets.GetUpper()).AsUInt64());
        var both = low + high;
        var sum = both.GetLower() + both.GetUpper();
        return sum.GetElement(0) + sum.GetElement(1) + (1UL << (cell8 << 2));
    }

    protected static int RedSevens(ulong counts) => (int)(counts >> (4 * RedSeven)) & 0xF;

    protected static int BlueSevens(ulong counts) => (int)(counts >> (4 * BlueSeven)) & 0xF;

    /// <summary>
    /// The seven counters set to 0, the seven check and the seven pay in one step, for a frame with
    /// <paramref name="red"/> red and <paramref name="blue"/> blue sevens: the same as
    /// <see cref="ClearSevenCounts"/>, <see cref="AddSevens"/> and <see cref="SevenPayRate"/> times
    /// <paramref name="totalBet"/>. Fewer than two sevens, the common frame, is settled by one test and
    /// multiplies nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected long SevenPayOf(int red, int blue, int totalBet)
    {
        if (red + blue < 2)
        {
            Red7_Cnt = red;
            Blue7_Cnt = blue;
            Any7_Cnt = 0;
            IsAny7 = false;
            return 0;
        }

        ClearSevenCounts();
        AddSevens(red, blue);
        return (long)SevenPayRate(Red7_PayRate, Blue7_PayRate, Any7_PayRate) * totalBet;
    }

    /// <summary>The seven check once the frame's red and blue sevens are counted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void AddSevens(int red, int blue)
    {
        IsAny7 = false;
        Red7_Cnt += red;
        Blue7_Cnt += blue;
        Any7_Cnt = 0;
        if (Red7_Cnt >= 1 && Blue7_Cnt >= 1)
        {
            Any7_Cnt = Red7_Cnt + Blue7_Cnt;
        }

        int first, last;
        if (Any7_Cnt > 1)
        {
            (first, last) = (RedSeven, BlueSeven);
        }
        else if (Blue7_Cnt > 1)
        {
            (first, last) = (BlueSeven, BlueSeven);
        }
        else if (Red7_Cnt > 1)
        {
            (first, last) = (RedSeven, RedSeven);
        }
        else
        {
            return;
        }

        // Without branches: which cells hold a seven of a random frame cannot be predicted. A cell in the
        // paying group is marked 1; any other keeps its mark (all ones in keepMark, else 0).
        var frame = RollFrame.AsSpan(0, 9);
        var marks = Roll_Win.AsSpan(0, 9);
        var width = (uint)(last - first);
        for (var i = 0; i < frame.Length; i++)
        {
            var keepMark = ((uint)(frame[i] - first) <= width ? 1 : 0) - 1;
            marks[i] = (marks[i] & keepMark) | (1 & ~keepMark);
        }

        IsAny7 = true;
    }

    protected void ClearSevenCounts()
    {
        Blue7_Cnt = 0;
        Red7_Cnt = 0;
        Any7_Cnt = 0;
    }

    /// <summary>
    /// The all-nine code of a frame with the symbol <paramref name="counts"/> of <see cref="SymbolCounts(int[])"/>
    /// and first cell <paramref name="first"/>, 0 when there is none: codes 1 to 10 for nine equal symbols
    /// 0 to 9, <paramref name="allElevensCode"/> for nine 11s (0 where 11 does not count), then the mixed
    /// frames: 11 all sevens, 12 all of 5, 6, 7, 13 all of the low family given by its count fields.
    /// </summary>
    protected static int AllNineCodeOf(ulong counts, int first, int allElevensCode, ulong lowFamilyFields)
    {
        if (counts == 9UL << (first << 2))
        {
            if (first <= 9)
            {
                return first + 1;
            }

            if (first == 11 && allElevensCode != 0)
            {
                return allElevensCode;
            }
        }

        if ((counts & ~SevensFields) == 0)
        {
            return 11;
        }

        if ((counts & ~MixedTrioFields) == 0)
        {
            return 12;
        }

        return (counts & ~lowFamilyFields) == 0 ? 13 : 0;
    }

    /// <summary>Clears <see cref="Roll_Win"/> and, on an all-nine win, marks every cell.</summary>
    protected void MarkAllNine(bool win)
    {
        // Roll_Win is a fixed-length field of 9 entries: two overlapping vectors of 8 cover it, unchecked.
        var mark = Vector256.Create(win ? 1 : 0);
        ref var cells = ref *RollWinData;
        mark.StoreUnsafe(ref cells);
        mark.StoreUnsafe(ref cells, 1);
    }

    /// <summary>The seven pay rate of the frame: mixed colours, else blue alone, else red alone, else 0.</summary>
    protected int SevenPayRate(int[] red7PayRate, int[] blue7PayRate, int[] any7PayRate)
    {
        if (Any7_Cnt > 1)
        {
            return any7PayRate[Any7_Cnt];
        }

        if (Blue7_Cnt > 1)
        {
            return blue7PayRate[Blue7_Cnt];
        }

        return Red7_Cnt > 1 ? red7PayRate[Red7_Cnt] : 0;
    }
}
