namespace Brivane.Recall;

/// <summary>
/// One spin of a round as it landed: the frame, each paying line with its type and pay, the sevens and
/// the all-nine code. Lines are -1 where they did not pay. Its arrays are kept and refilled, so recording
/// a spin allocates nothing once the round's pool has grown.
/// </summary>
public sealed class RecordedSpin
{
    public const int Cells = 9;

    public const int LinesPerColour = 8;

    public SpinKind Kind;

    public readonly int[] Frame = new int[Cells];

    /// <summary>The line type of each red line that paid, else -1 (the second machine's one colour is red).</summary>
    public readonly int[] RedLineType = new int[LinesPerColour];

    public readonly long[] RedLinePay = new long[LinesPerColour];

    public readonly int[] BlueLineType = new int[LinesPerColour];

    public readonly long[] BlueLinePay = new long[LinesPerColour];

    /// <summary>The all-nine code (0 for none).</summary>
    public int AllNineCode;

    public int RedSevens;

    public int BlueSevens;

    /// <summary>What the sevens paid.</summary>
    public long SevensPay;

    /// <summary>What the all-nine paid (a jackpot included on the second machine).</summary>
    public long AllNinePay;

    /// <summary>The spin's whole win, before any double-up.</summary>
    public long Win;

    public void Clear()
    {
        Kind = SpinKind.Paid;
        Array.Clear(Frame);
        Array.Fill(RedLineType, -1);
        Array.Clear(RedLinePay);
        Array.Fill(BlueLineType, -1);
        Array.Clear(BlueLinePay);
        AllNineCode = 0;
        RedSevens = 0;
        BlueSevens = 0;
        SevensPay = 0;
        AllNinePay = 0;
        Win = 0;
    }

    public void CopyFrom(RecordedSpin other)
    {
        Kind = other.Kind;
        other.Frame.CopyTo(Frame, 0);
        other.RedLineType.CopyTo(RedLineType, 0);
        other.RedLinePay.CopyTo(RedLinePay, 0);
        other.BlueLineType.CopyTo(BlueLineType, 0);
        other.BlueLinePay.CopyTo(BlueLinePay, 0);
        AllNineCode = other.AllNineCode;
        RedSevens = other.RedSevens;
        BlueSevens = other.BlueSevens;
        SevensPay = other.SevensPay;
        AllNinePay = other.AllNinePay;
        Win = other.Win;
    }

    /// <summary>True when any line of either colour paid.</summary>
    public bool LinePaid(int line) => RedLineType[line] >= 0 || BlueLineType[line] >= 0;
}
