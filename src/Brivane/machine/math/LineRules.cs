using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brivane.Machine;

/// <summary>
/// How a line of three cells is scored, precomputed for every triple of symbol codes 0 to 11 so that a
/// spin scores its lines by lookup. The two machines differ only in the blank and the mixed trio.
/// Lines are the eight red lines (rows, diagonals, columns, first cell first); a blue line is its red twin
/// read from the other end, so blue lines are scored on the same cells with a table of reversed triples.
/// </summary>
public sealed partial class LineRules
{
    /// <summary>Symbol codes 0 to 11 occur in frames.</summary>
    public const int SymbolCount = 12;

    /// <summary>The table's value for a line that does not win.</summary>
    public const sbyte NoWin = -1;

    private const int Blank = 10;
    private const int Bonus = 11;

    private readonly sbyte[] forward = new sbyte[SymbolCount * SymbolCount * SymbolCount];
    private readonly sbyte[] reversed = new sbyte[SymbolCount * SymbolCount * SymbolCount];

    /// <summary>Both at once for a spin's single pass: red type + 1 in the low byte, blue type + 1 above; 0 = no win.</summary>
    private readonly ushort[] both = new ushort[SymbolCount * SymbolCount * SymbolCount];

    private LineRules(bool blankNeverWins, bool bonusJoinsMixedTrio)
    {
        blankCode = blankNeverWins ? Blank : -1;
        mixedTrioBits = (1 << 5) | (1 << 6) | (1 << 7) | (bonusJoinsMixedTrio ? 1 << Bonus : 0);
        blankLanes = Vector256.Create(blankCode);
        notMixedTrioLanes = Vector256.Create(~mixedTrioBits);
        for (var x = 0; x < SymbolCount; x++)
        {
            for (var y = 0; y < SymbolCount; y++)
            {
                for (var z = 0; z < SymbolCount; z++)
                {
                    forward[Index(x, y, z)] = Score(x, y, z, blankNeverWins, bonusJoinsMixedTrio);
                    reversed[Index(x, y, z)] = Score(z, y, x, blankNeverWins, bonusJoinsMixedTrio);
                    both[Index(x, y, z)] = (ushort)((forward[Index(x, y, z)] + 1) | ((reversed[Index(x, y, z)] + 1) << 8));
                }
            }
        }
    }

    /// <summary>The cells of the eight red lines, first cell first; blue lines are the same read backwards.</summary>
    private static ReadOnlySpan<byte> RedLineCells => [0, 1, 2, 3, 4, 5, 6, 7, 8, 3, 1, 8, 6, 1, 5, 3, 0, 6, 4, 1, 7, 5, 2, 8];

    /// <summary>The main machine: three blanks never win; 11 joins 5, 6, 7 in the mixed trio.</summary>
    public static LineRules Main { get; } = new(blankNeverWins: true, bonusJoinsMixedTrio: true);

    /// <summary>The second machine: three alike always win; the mixed trio is 5, 6, 7 only.</summary>
    public static LineRules Second { get; } = new(blankNeverWins: false, bonusJoinsMixedTrio: false);

    /// <summary>The eight red lines as cell triples, first cell first.</summary>
    public static int[][] RedLines() =>
    [
        [0, 1, 2], [3, 4, 5], [6, 7, 8], [3, 1, 8], [6, 1, 5], [3, 0, 6], [4, 1, 7], [5, 2, 8],
    ];

    /// <summary>The eight blue lines: each red line read from its other end.</summary>
    public static int[][] BlueLines() =>
    [
        [2, 1, 0], [5, 4, 3], [8, 7, 6], [8, 1, 3], [5, 1, 6], [6, 0, 3], [7, 1, 4], [8, 2, 5],
    ];

    /// <summary>The line type of symbols x, y, z in the line's order, or <see cref="NoWin"/>.</summary>
    public int TypeOf(int x, int y, int z) => forward[Index(x, y, z)];

    /// <summary>Scores the red lines (or the second machine's lines): see <see cref="ScoreEight"/>.</summary>
    public void ScoreRedLines(int[] frame, int[] lineWin, int[] lineWinType) => ScoreEight(frame, forward, lineWin, lineWinType);

    /// <summary>Scores the blue lines: see <see cref="ScoreEight"/>.</summary>
    public void ScoreBlueLines(int[] frame, int[] lineWin, int[] lineWinType) => ScoreEight(frame, reversed, lineWin, lineWinType);

    /// <summary>
    /// A winning line i sets <paramref name="lineWin"/>[i] to 1; every line sets <paramref name="lineWinType"/>[i]
    /// to its type or 0, the same as clearing the types and writing the winning lines. A losing line leaves
    /// its flag alone: the red and second-machine checks leave clearing the flags to the all-nine check that
    /// runs before them, and the blue check clears its own. Unrolled and without branches: whether a line of
    /// a random frame wins cannot be predicted.
    /// </summary>
    private static void ScoreEight(int[] frame, sbyte[] table, int[] lineWin, int[] lineWinType)
    {
        var f = frame.AsSpan(0, 9);
        int c0 = f[0], c1 = f[1], c2 = f[2], c3 = f[3], c4 = f[4], c5 = f[5], c6 = f[6], c7 = f[7], c8 = f[8];
        var win = lineWin.AsSpan(0, 8);
        var type = lineWinType.AsSpan(0, 8);
        Put(win, type, 0, table[Index(c0, c1, c2)]);
        Put(win, type, 1, table[Index(c3, c4, c5)]);
        Put(win, type, 2, table[Index(c6, c7, c8)]);
        Put(win, type, 3, table[Index(c3, c1, c8)]);
        Put(win, type, 4, table[Index(c6, c1, c5)]);
        Put(win, type, 5, table[Index(c3, c0, c6)]);
        Put(win, type, 6, table[Index(c4, c1, c7)]);
        Put(win, type, 7, table[Index(c5, c2, c8)]);
    }

    /// <summary>
    /// Scores the red and the blue lines in one pass, as <see cref="ScoreRedLines"/> and
    /// <see cref="ScoreBlueLines"/> do, except that a colour without a bet wins nothing (flags and types
    /// 0). Returns the sum of the red winning lines' rates times <paramref name="betRed"/> plus the blue
    /// ones' times <paramref name="betBlue"/>. Written without branches: whether a line of a random frame
    /// wins cannot be predicted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ScoreBothColours(
        int[] frame, int betRed, int betBlue, int[] redWin, int[] redType, int[] blueWin, int[] blueType, int[] rates) =>
        Avx2.IsSupported
            ? ScoreBothColoursAvx2(frame, betRed, betBlue, redWin, redType, blueWin, blueType, rates)
            : ScoreBothColoursScalar(frame, betRed, betBlue, redWin, redType, blueWin, blueType, rates);

    /// <summary><see cref="ScoreBothColours"/> by table lookup, one line at a time.</summary>
    internal int ScoreBothColoursScalar(
        int[] frame, int betRed, int betBlue, int[] redWin, int[] redType, int[] blueWin, int[] blueType, int[] rates)
    {
        // The lengths are checked once here, so the loop reads and writes without further checks.
        if (frame.Length < 9 || redWin.Length < 8 || redType.Length < 8 || blueWin.Length < 8 || blueType.Length < 8
            || rates.Length < SymbolCount + 2)
        {
            ThrowShortArrays();
        }

        ref var cells = ref MemoryMarshal.GetReference(RedLineCells);
        ref var f = ref MemoryMarshal.GetArrayDataReference(frame);
        ref var rate = ref MemoryMarshal.GetArrayDataReference(rates);
        ref var rw = ref MemoryMarshal.GetArrayDataReference(redWin);
        ref var rt = ref MemoryMarshal.GetArrayDataReference(redType);
        ref var bw = ref MemoryMarshal.GetArrayDataReference(blueWin);
        ref var bt = ref MemoryMarshal.GetArrayDataReference(blueType);
        var table = both;
        var redOn = betRed != 0 ? 1 : 0;
        var blueOn = betBlue != 0 ? 1 : 0;
        int redRates = 0, blueRates = 0;
        for (var line = 0; line < 8; line++)
        {
            var x = Unsafe.Add(ref f, Unsafe.Add(ref cells, 3 * line));
            var y = Unsafe.Add(ref f, Unsafe.Add(ref cells, (3 * line) + 1));
            var z = Unsafe.Add(ref f, Unsafe.Add(ref cells, (3 * line) + 2));
            int entry = table[Index(x, y, z)];

            // A type of -1 (no win) or a colour without a bet gives flag 0 and type 0; types are 0 to 13.
            var red = (entry & 0xFF) - 1;
            var redWon = (red >= 0 ? 1 : 0) & redOn;
            red &= -redWon;
            Unsafe.Add(ref rw, line) = redWon;
            Unsafe.Add(ref rt, line) = red;
            redRates += Unsafe.Add(ref rate, red) * redWon;

            var blue = (entry >> 8) - 1;
            var blueWon = (blue >= 0 ? 1 : 0) & blueOn;
            blue &= -blueWon;
            Unsafe.Add(ref bw, line) = blueWon;
            Unsafe.Add(ref bt, line) = blue;
            blueRates += Unsafe.Add(ref rate, blue) * blueWon;
        }

        return (redRates * betRed) + (blueRates * betBlue);
    }

    [DoesNotReturn]
    private static void ThrowShortArrays() =>
        throw new ArgumentException("A frame has 9 cells, a line result 8 entries and a rate table 14.");

    /// <summary>
    /// One colour's winning lines counted by line type, four bits a type (type t in bits 4t to 4t + 3; at
    /// most 8 lines of a type): entries 0 to 7 whose flag is 1 count, the others add nothing. Types are 0 to 13.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong CountByType(int[] lineWin, int[] lineWinType)
    {
        var win = lineWin.AsSpan(0, 8);
        var type = lineWinType.AsSpan(0, 8);
        if (Avx2.IsSupported)
        {
            // Each line's 1 shifted to its type's field: types 0 to 7 fill the low 32 bits and types 8 to 13
            // the high ones, each half in 32-bit lanes (a shift of 32 or more, or below 0, gives 0). The
            // lanes of both halves are summed side by side; no field can carry into the next.
            var won = Vector256.Equals(Vector256.Create((ReadOnlySpan<int>)win), Vector256<int>.One) & Vector256<int>.One;
            var shifts = Vector256.Create((ReadOnlySpan<int>)type).AsUInt32() << 2;
            var low = Avx2.ShiftLeftLogicalVariable(won.AsUInt32(), shifts);
            var high = Avx2.ShiftLeftLogicalVariable(won.AsUInt32(), shifts - Vector256.Create(32u));
            var pairs = Avx2.HorizontalAdd(low.AsInt32(), high.AsInt32());
            var quads = Avx2.HorizontalAdd(pairs, pairs);
            var sums = quads.GetLower() + quads.GetUpper();
            return sums.AsUInt64().ToScalar();
        }

        return CountByTypeScalar(lineWin, lineWinType);
    }

    /// <summary><see cref="CountByType"/> one line at a time.</summary>
    internal static ulong CountByTypeScalar(int[] lineWin, int[] lineWinType)
    {
        var win = lineWin.AsSpan(0, 8);
        var type = lineWinType.AsSpan(0, 8);
        ulong counts = 0;
        for (var i = 0; i < win.Length; i++)
        {
            counts += (ulong)(win[i] == 1 ? 1 : 0) << ((type[i] & 15) << 2);
        }

        return counts;
    }

    /// <summary>How many lines of <paramref name="type"/> a <see cref="CountByType"/> value holds.</summary>
    public static int CountOf(ulong counts, int type) => (int)(counts >> (type << 2)) & 0xF;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(Span<int> win, Span<int> type, int line, int lineType)
    {
        var won = lineType != NoWin;
        win[line] = won ? 1 : win[line];
        type[line] = won ? lineType : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Index(int x, int y, int z) => ((x * SymbolCount) + y) * SymbolCount + z;

    // The first rule that holds decides.
    private static sbyte Score(int x, int y, int z, bool blankNeverWins, bool bonusJoinsMixedTrio)
    {
        if (x == y && y == z && !(blankNeverWins && x == Blank))
        {
            return (sbyte)x;
        }

        if (IsSeven(x) && IsSeven(y) && IsSeven(z))
        {
            return 13;
        }

        if (InMixedTrio(x, bonusJoinsMixedTrio) && InMixedTrio(y, bonusJoinsMixedTrio) && InMixedTrio(z, bonusJoinsMixedTrio))
        {
            return 12;
        }

        if (x == 0)
        {
            return y == 0 ? (sbyte)11 : (sbyte)10;
        }

        return NoWin;
    }

    private static bool IsSeven(int s) => s is 8 or 9;

    private static bool InMixedTrio(int s, bool bonusJoins) => s is 5 or 6 or 7 || (bonusJoins && s == Bonus);
}
