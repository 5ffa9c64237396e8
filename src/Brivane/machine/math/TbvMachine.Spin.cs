namespace Brivane.Machine;

/// <summary>The evaluation of a drawn frame in one pass, for the spins' hot path.</summary>
public sealed partial class TbvMachine
{
    /// <summary>
    /// Evaluates the frame with the same results as setting the seven counters to 0, <see cref="Check_ALL9"/>
    /// and, without an all-nine win, <see cref="Check_LineType_Red"/>, <see cref="Check_LineType_Blue"/> and
    /// <see cref="NineCellMachine.Check_77Frame"/>, but reads the frame once and clears nothing twice.
    /// Returns the line and seven pay before the factor 10 (0 for an all-nine win).
    /// </summary>
    internal long EvaluateFrame()
    {
        var frame = RollFrame;
        var counts = SymbolCounts(frame);
        var code = AllNineCodeOf(counts, frame[0], AllElevensCode, LowFamilyFields);

        var win = LineWin.AsSpan(0, 10);
        var winBlue = LineWin_B.AsSpan(0, 9);
        win[9] = code;
        win[8] = 0;
        winBlue[8] = 0;
        var allNine = code != 0;
        MarkAllNine(allNine);
        if (Logging)
        {
            log.Info(allNine ? "IsAll:True" : "IsAll:False");
        }

        if (allNine)
        {
            // Line types stay as the previous spin left them; no reader looks at a type without its flag.
            ClearSevenCounts();
            win[..8].Clear();
            winBlue[..8].Clear();
            return 0;
        }

        var types = LineWinType.AsSpan(0, 10);
        types[8] = 0;
        types[9] = 0;
        var typesBlue = LineWinType_B.AsSpan(0, 10);
        typesBlue[8] = 0;
        typesBlue[9] = 0;
        var (betRed, betBlue) = (BetRed, BetBlue);
        long pay = LineRules.Main.ScoreBothColours(frame, betRed, betBlue, LineWin, LineWinType, LineWin_B, LineWinType_B, Rate_Line);
        return pay + (SevensOf(RedSevens(counts), BlueSevens(counts), Red7_PayRate, Blue7_PayRate, Any7_PayRate) * (betRed + betBlue));
    }
}
