namespace Brivane.Tests.Machine;

/// <summary>Frames for the tests, written as the window shows them: top row, middle row, bottom row.</summary>
public static class Frames
{
    /// <summary>A frame in which no line of either colour wins and no seven shows.</summary>
    public static readonly int[] Quiet = FromRows([4, 1, 2], [1, 2, 3], [3, 4, 1]);

    /// <summary>Cells 0 to 8 of a frame given by rows (top 3 4 5, middle 0 1 2, bottom 6 7 8).</summary>
    public static int[] FromRows(int[] top, int[] middle, int[] bottom) =>
        [middle[0], middle[1], middle[2], top[0], top[1], top[2], bottom[0], bottom[1], bottom[2]];

    /// <summary><see cref="Quiet"/> with the given cells replaced.</summary>
    public static int[] QuietWith(params (int Cell, int Symbol)[] cells)
    {
        var frame = (int[])Quiet.Clone();
        foreach (var (cell, symbol) in cells)
        {
            frame[cell] = symbol;
        }

        return frame;
    }

    public static int[] Nine(int symbol) => Enumerable.Repeat(symbol, 9).ToArray();
}
