using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brivane.Machine;

/// <summary>The evaluation of a drawn frame in one pass, for the spins' hot path.</summary>
public sealed unsafe partial class TbvMachine
{
    /// <summary>
    /// Evaluates the frame with the same results as setting the seven counters to 0, <see cref="Check_ALL9"/>
    /// and, without an all-nine win, <see cref="Check_LineType_Red"/>, <see cref="Check_LineType_Blue"/> and
    /// <see cref="NineCellMachine.Check_77Frame"/>, but reads the frame once and clears nothing twice.
    /// Returns the line and seven pay before the factor 10 (0 for an all-nine win).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal long EvaluateFrame()
    {
        var pay = EvaluateFrame(Vector256.Create((ReadOnlySpan<int>)RollFrame.AsSpan(0, 8)), RollFrame[8], out var code);
        LogAllNine(code);
        return pay;
    }

    /// <summary>
    /// <see cref="EvaluateFrame()"/> given the frame's cells 0 to 7 as they stand in <see cref="NineCellMachine.RollFrame"/>,
    /// without its log line (<see cref="LogAllNine"/>): the spin writes its log lines once it is paid, so that
    /// no call sits between the frame's values in registers and their last use.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal long EvaluateFrame(Vector256<int> cells, int cell8, out int code)
    {
        var frame = RollFrame;
        var counts = Avx2.IsSupported ? SymbolCounts(cells, cell8) : SymbolCounts(frame);
        code = AllNineCodeOf(counts, cells.ToScalar(), AllElevensCode, LowFamilyFields);

        // The result arrays are fixed-length fields (10 entries), so their last entries are written unchecked.
        ref var win = ref *LineWinData;
        ref var winBlue = ref *lineWinBlueData;
        Unsafe.Add(ref win, 9) = code;
        Unsafe.Add(ref win, 8) = 0;
        Unsafe.Add(ref winBlue, 8) = 0;
        var allNine = code != 0;
        MarkAllNine(allNine);

        if (allNine)
        {
            // Line types stay as the previous spin left them; no reader looks at a type without its flag.
            ClearSevenCounts();
            LineWin.AsSpan(0, 8).Clear();
            LineWin_B.AsSpan(0, 8).Clear();
            return 0;
        }

        ref var types = ref *LineWinTypeData;
        ref var typesBlue = ref *lineWinTypeBlueData;
        Unsafe.As<int, long>(ref Unsafe.Add(ref types, 8)) = 0;
        Unsafe.As<int, long>(ref Unsafe.Add(ref typesBlue, 8)) = 0;
        var (betRed, betBlue) = (BetRed, BetBlue);
        var pay = Avx2.IsSupported
            ? LineRules.Main.ScoreBothColoursAvx2(
                cells, cell8, betRed, betBlue, ref win, ref types, ref winBlue, ref typesBlue, ref *RateLineData)
            : LineRules.Main.ScoreBothColours(RollFrame, betRed, betBlue, LineWin, LineWinType, LineWin_B, LineWinType_B, Rate_Line);
        return pay + SevenPayOf(RedSevens(counts), BlueSevens(counts), betRed + betBlue);
    }
}
