using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brivane.Machine;

/// <summary>The eight lines of both colours scored side by side in vector lanes, one lane per line.</summary>
public sealed partial class LineRules
{
    private const int SevensBits = (1 << 8) | (1 << 9);

    /// <summary>The symbol that never wins three alike (the blank), or -1 where every symbol does.</summary>
    private readonly int blankCode;

    /// <summary>The symbols of the mixed trio as bits.</summary>
    private readonly int mixedTrioBits;

    /// <summary><see cref="blankCode"/> in every lane.</summary>
    private readonly Vector256<int> blankLanes;

    /// <summary>Every symbol bit but the mixed trio's, in every lane.</summary>
    private readonly Vector256<int> notMixedTrioLanes;

    /// <summary>
    /// <see cref="ScoreBothColours"/> with the line rules as lane-wise formulas instead of the table: lane i
    /// holds red line i's cells x, y, z; blue line i is the same cells with z first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int ScoreBothColoursAvx2(
        int[] frame, int betRed, int betBlue, int[] redWin, int[] redType, int[] blueWin, int[] blueType, int[] rates)
    {
        // One check of every length here; the loads and stores after it are unchecked.
        if (frame.Length < 9 || redWin.Length < 8 || redType.Length < 8 || blueWin.Length < 8 || blueType.Length < 8
            || rates.Length < SymbolCount + 2)
        {
            ThrowShortArrays();
        }

        return ScoreBothColoursAvx2(
            Vector256.Create((ReadOnlySpan<int>)frame.AsSpan(0, 8)),
            frame[8],
            betRed,
            betBlue,
            ref MemoryMarshal.GetArrayDataReference(redWin),
            ref MemoryMarshal.GetArrayDataReference(redType),
            ref MemoryMarshal.GetArrayDataReference(blueWin),
            ref MemoryMarshal.GetArrayDataReference(blueType),
            ref MemoryMarshal.GetArrayDataReference(rates));
    }

    /// <summary>
    /// <see cref="ScoreBothColoursAvx2(int[], int, int, int[], int[], int[], int[], int[])"/> of the frame's
    /// <paramref name="cells"/> 0 to 7 and <paramref name="lastCell"/>, writing through references the caller
    /// vouches for: line results of at least 8 entries and a rate table of 14.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int ScoreBothColoursAvx2(
        Vector256<int> cells, int lastCell, int betRed, int betBlue, ref int redWin, ref int redType, ref int blueWin, ref int blueType, ref int rates)
    {
        var cell8 = Vector256.Create(lastCell);
        var x = Avx2.PermuteVar8x32(cells, Vector256.Create(0, 3, 6, 3, 6, 3, 4, 5));
        var y = Avx2.PermuteVar8x32(cells, Vector256.Create(1, 4, 7, 1, 1, 0, 1, 2));
        var z = Avx2.Blend(Avx2.PermuteVar8x32(cells, Vector256.Create(2, 5, 0, 0, 5, 6, 7, 0)), cell8, 0b1000_1100);

        // Each symbol as a bit (a count of 32 or more shifts to 0), so family tests are masks on the union.
        var one = Vector256<int>.One;
        var union = Avx2.ShiftLeftLogicalVariable(one, x.AsUInt32())
            | Avx2.ShiftLeftLogicalVariable(one, y.AsUInt32())
            | Avx2.ShiftLeftLogicalVariable(one, z.AsUInt32());
        var zero = Vector256<int>.Zero;
        var noWin = Vector256<int>.AllBitsSet;

        // Rules 1 to 3 read the line the same from either end, so both colours share them.
        var alike = Vector256.Equals(x, y) & Vector256.Equals(y, z) & ~Vector256.Equals(x, blankLanes);
        var sevens = Vector256.Equals(union & Vector256.Create(~SevensBits), zero);
        var trio = Vector256.Equals(union & notMixedTrioLanes, zero);
        var shared = Avx2.BlendVariable(
            Avx2.BlendVariable(Avx2.BlendVariable(noWin, Vector256.Create(12), trio), Vector256.Create(13), sevens), x, alike);

        // Rules 4 and 5 look at the line's first two cells: x, y for red, z, y for blue. Where a shared rule
        // won with a 0 first, it is three 0s, type 0, and 0 AND anything is 0; elsewhere the AND keeps
        // the shared type, or gives the leading type where no shared rule won (shared is then all ones).
        var leading = Avx2.BlendVariable(Vector256.Create(10), Vector256.Create(11), Vector256.Equals(y, zero));
        var red = shared & Avx2.BlendVariable(noWin, leading, Vector256.Equals(x, zero));
        var blue = shared & Avx2.BlendVariable(noWin, leading, Vector256.Equals(z, zero));

        var lowRates = Vector256.LoadUnsafe(ref rates);
        var highRates = Vector256.LoadUnsafe(ref rates, (nuint)(SymbolCount + 2 - 8));
        var redBet = Vector256.Create(betRed);
        var blueBet = Vector256.Create(betBlue);
        var redRates = Store(red, redBet, ref redWin, ref redType, lowRates, highRates);
        var blueRates = Store(blue, blueBet, ref blueWin, ref blueType, lowRates, highRates);

        // One sum across the lanes for both colours: each lane's rate times its colour's bet.
        return Vector256.Sum((redRates * redBet) + (blueRates * blueBet));
    }

    /// <summary>Writes one colour's flags and types (0 and 0 without a win or a bet) and returns its winning lines' rates, lane by lane (0 elsewhere).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Store(
        Vector256<int> lineTypes, Vector256<int> bet, ref int win, ref int type, Vector256<int> lowRates, Vector256<int> highRates)
    {
        var won = Vector256.AndNot(Vector256.GreaterThan(lineTypes, Vector256<int>.AllBitsSet), Vector256.Equals(bet, Vector256<int>.Zero));
        var types = lineTypes & won;
        (won & Vector256<int>.One).StoreUnsafe(ref win);
        types.StoreUnsafe(ref type);

        // Rates of types 0 to 7 from the low half of the table, 8 to 13 from its last eight entries.
        var rate = Vector256.ConditionalSelect(
            Vector256.GreaterThan(types, Vector256.Create(7)),
            Avx2.PermuteVar8x32(highRates, types - Vector256.Create(SymbolCount + 2 - 8)),
            Avx2.PermuteVar8x32(lowRates, types));
        return rate & won;
    }
}
