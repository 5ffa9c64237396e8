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
        var counts = SymbolCounts(RollFrame);
        var code = AllNineCodeOf(counts, RollFrame[0], AllElevensCode, LowFamilyFields);

        ClearSevenCounts();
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
        long pay = LineRules.Main.ScoreBothColours(RollFrame, BetRed, BetBlue, LineWin, LineWinType, LineWin_B, LineWinType_B, Rate_Line);
        AddSevens(RedSevens(counts), BlueSevens(counts));
        return pay + SevenPayRate(Red7_PayRate, Blue7_PayRate, Any7_PayRate) * (BetRed + BetBlue);
    }
}
