namespace Brivane.Machine;

/// <summary>
/// The fever meter rules, in one place for the play screen and the par-sheet simulator: which winning
/// lines lower which meter, when a meter triggers its bonus, the reset values and the bonus lengths.
/// Storing the meters and showing them is the play screen's business.
/// </summary>
public static class FeverRules
{
    public const int Fever01Reset = 9;
    public const int Fever02Reset = 5;
    public const int Fever03Reset = 1;

    /// <summary>Bonus spins of bonus game I.</summary>
    public const int Bonus01Spins = 10;

    /// <summary>Bonus spins of bonus game II.</summary>
    public const int Bonus02Spins = 7;

    /// <summary>Free spins added when the free-spin meter triggers.</summary>
    public const int FreeSpinsAdded = 5;

    /// <summary>
    /// Lowers the meters by the spin's winning lines, for each line red then blue: type 5 lowers meter III,
    /// type 3 meter II, types 0 and 11 meter I, one step per line and never below 0. An all-nine win has no
    /// line wins and lowers nothing. Each meter falls by its count of qualifying lines, stopping at 0, which
    /// is the same as lowering it one line at a time; the count is summed without a branch per line.
    /// </summary>
    public static void Cul_Fever(TbvMachine m) =>
        LowerBy(m, LineRules.CountByType(m.LineWin, m.LineWinType), LineRules.CountByType(m.LineWin_B, m.LineWinType_B));

    /// <summary><see cref="Cul_Fever"/> from the spin's winning lines already counted by type (<see cref="LineRules.CountByType"/>).</summary>
    public static void LowerBy(TbvMachine m, ulong redCounts, ulong blueCounts)
    {
        m.Fever_01 = Lower(m.Fever_01, Lines(redCounts, blueCounts, 0) + Lines(redCounts, blueCounts, 11));
        m.Fever_02 = Lower(m.Fever_02, Lines(redCounts, blueCounts, 3));
        m.Fever_03 = Lower(m.Fever_03, Lines(redCounts, blueCounts, 5));
    }

    /// <summary>Meter I at 0: bonus game I triggers.</summary>
    public static bool IsBonus01Due(TbvMachine m) => m.Fever_01 == 0;

    /// <summary>Meter II at 0: bonus game II triggers.</summary>
    public static bool IsBonus02Due(TbvMachine m) => m.Fever_02 == 0;

    /// <summary>Meter III at 0: free spins are granted.</summary>
    public static bool IsBonus03Due(TbvMachine m) => m.Fever_03 == 0;

    /// <summary>Bonus game I starts: meter I is reset; returns its number of bonus spins.</summary>
    public static int StartBonus01(TbvMachine m)
    {
        m.Fever_01 = Fever01Reset;
        return Bonus01Spins;
    }

    /// <summary>Bonus game II starts: meter II is reset; returns its number of bonus spins.</summary>
    public static int StartBonus02(TbvMachine m)
    {
        m.Fever_02 = Fever02Reset;
        return Bonus02Spins;
    }

    /// <summary>Check III triggered: the free spins to add (the play screen adds them at the check).</summary>
    public static int AddFreeSpins() => FreeSpinsAdded;

    /// <summary>Meter III is reset (the play screen does it when the indicator's blink ends).</summary>
    public static void ResetFever03(TbvMachine m) => m.Fever_03 = Fever03Reset;

    private static int Lines(ulong redCounts, ulong blueCounts, int type) => LineRules.CountOf(redCounts, type) + LineRules.CountOf(blueCounts, type);

    private static int Lower(int meter, int lines) => meter > 0 ? Math.Max(0, meter - lines) : meter;
}
