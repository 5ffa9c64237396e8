using Brivane.Machine;
using Brivane.SecondMachine;

namespace Brivane.Sim.Exact;

/// <summary>
/// Everything a scored frame pays for, in two words: per line type how many lines of each colour won it,
/// the seven pay (colour and count) and the all-nine code. Bets only scale these, so outcomes enumerated
/// once with both colours scored give the pay of any bet.
/// <para>
/// <see cref="Red"/>: four bits per line type 0 to 13 counting the red lines (or the second machine's lines)
/// of that type, then the all-nine code in bits 56 to 59. <see cref="Blue"/>: the same for blue lines, then
/// the seven pay in bits 56 to 61 as colour × 10 + count (colour 1 red, 2 blue, 3 mixed; 0 for none).
/// </para>
/// </summary>
public readonly record struct OutcomeKey(ulong Red, ulong Blue)
{
    public const int LineTypes = 14;
    public const int SevenRed = 1;
    public const int SevenBlue = 2;
    public const int SevenMixed = 3;

    private const int CodeShift = 56;
    private const ulong CountsMask = (1UL << CodeShift) - 1;

    public int RedLines(int type) => (int)(Red >> (4 * type)) & 0xF;

    public int BlueLines(int type) => (int)(Blue >> (4 * type)) & 0xF;

    public int AllNineCode => (int)(Red >> CodeShift) & 0xF;

    /// <summary>The seven pay's colour: 0 none, <see cref="SevenRed"/>, <see cref="SevenBlue"/> or <see cref="SevenMixed"/>.</summary>
    public int SevenColour => (int)(Blue >> CodeShift) / 10;

    /// <summary>The count of sevens the seven pay is figured on (0 without a seven pay).</summary>
    public int SevenCount => (int)(Blue >> CodeShift) % 10;

    public bool HasRedLines => (Red & CountsMask) != 0;

    public bool HasBlueLines => (Blue & CountsMask) != 0;

    /// <summary>The outcome of the frame a main machine has just scored: its red and blue lines, sevens and all-nine code.</summary>
    public static OutcomeKey Of(TbvMachine m) =>
        new(
            Lines(m.LineWin, m.LineWinType) | ((ulong)m.LineWin[9] << CodeShift),
            Lines(m.LineWin_B, m.LineWinType_B) | ((ulong)Seven(m.Red7_Cnt, m.Blue7_Cnt, m.Any7_Cnt) << CodeShift));

    /// <summary>The outcome of the frame the second machine has just scored (its lines count as red).</summary>
    public static OutcomeKey Of(LmnMachine m) =>
        new(
            Lines(m.LineWin, m.LineWinType) | ((ulong)m.LineWin[9] << CodeShift),
            (ulong)Seven(m.Red7_Cnt, m.Blue7_Cnt, m.Any7_Cnt) << CodeShift);

    /// <summary>Builds a key from its parts (tests and the linearity check).</summary>
    public static OutcomeKey From(ReadOnlySpan<int> redLines, ReadOnlySpan<int> blueLines, int sevenColour, int sevenCount, int allNineCode)
    {
        ulong red = 0, blue = 0;
        for (var t = 0; t < LineTypes; t++)
        {
            red |= (ulong)(t < redLines.Length ? redLines[t] : 0) << (4 * t);
            blue |= (ulong)(t < blueLines.Length ? blueLines[t] : 0) << (4 * t);
        }

        return new(red | ((ulong)allNineCode << CodeShift), blue | ((ulong)((sevenColour * 10) + sevenCount) << CodeShift));
    }

    /// <summary>The machines' order of seven pays: mixed colours first, then blue alone, then red alone.</summary>
    private static int Seven(int red, int blue, int any) =>
        any > 1 ? (SevenMixed * 10) + any
        : blue > 1 ? (SevenBlue * 10) + blue
        : red > 1 ? (SevenRed * 10) + red
        : 0;

    private static ulong Lines(int[] win, int[] type)
    {
        ulong counts = 0;
        for (var i = 0; i < 8; i++)
        {
            if (win[i] > 0)
            {
                counts += 1UL << (4 * type[i]);
            }
        }

        return counts;
    }

    public override int GetHashCode() => (int)(((Red * 0x9E3779B97F4A7C15UL) ^ (Blue * 0xC2B2AE3D27D4EB4FUL)) >> 32);
}
