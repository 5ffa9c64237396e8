namespace Brivane.Machine;

/// <summary>
/// How one line of three cells is scored, precomputed for every triple of symbol codes 0 to 11 so that a
/// spin scores its sixteen lines by lookup. The two machines differ only in the blank and the mixed trio.
/// </summary>
public sealed class LineRules
{
    /// <summary>Symbol codes 0 to 11 occur in frames.</summary>
    public const int SymbolCount = 12;

    /// <summary>The table's value for a line that does not win.</summary>
    public const sbyte NoWin = -1;

    private const int Blank = 10;
    private const int Bonus = 11;

    private readonly sbyte[] types = new sbyte[SymbolCount * SymbolCount * SymbolCount];

    private LineRules(bool blankNeverWins, bool bonusJoinsMixedTrio)
    {
        for (var x = 0; x < SymbolCount; x++)
        {
            for (var y = 0; y < SymbolCount; y++)
            {
                for (var z = 0; z < SymbolCount; z++)
                {
                    types[Index(x, y, z)] = Score(x, y, z, blankNeverWins, bonusJoinsMixedTrio);
                }
            }
        }
    }

    /// <summary>The main machine: three blanks never win; 11 joins 5, 6, 7 in the mixed trio.</summary>
    public static LineRules Main { get; } = new(blankNeverWins: true, bonusJoinsMixedTrio: true);

    /// <summary>The second machine: three alike always win; the mixed trio is 5, 6, 7 only.</summary>
    public static LineRules Second { get; } = new(blankNeverWins: false, bonusJoinsMixedTrio: false);

    /// <summary>The line type of symbols x, y, z in the line's order, or <see cref="NoWin"/>.</summary>
    public int TypeOf(int x, int y, int z) => types[Index(x, y, z)];

    /// <summary>
    /// Scores the eight lines of <paramref name="lines"/> on <paramref name="frame"/>: a winning line i sets
    /// <paramref name="lineWin"/>[i] to 1 and <paramref name="lineWinType"/>[i] to its type. Entries of
    /// lines that do not win are left as they are (the caller has cleared them).
    /// </summary>
    public void ScoreLines(int[] frame, int[][] lines, int[] lineWin, int[] lineWinType)
    {
        for (var i = 0; i < 8; i++)
        {
            var line = lines[i];
            int type = types[Index(frame[line[0]], frame[line[1]], frame[line[2]])];
            if (type != NoWin)
            {
                lineWin[i] = 1;
                lineWinType[i] = type;
            }
        }
    }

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
