using Brivane.Machine;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>The machine's draws that make a chosen outcome, for a play screen whose machine draws from a script.</summary>
public static class MachineDraws
{
    private static readonly TbvMachine Tables = new(new Brivane.Platform.ScriptedRandom(), Brivane.Platform.NullLog.Instance);

    /// <summary>A main spin landing on <paramref name="cells"/> (cells 0 to 8): no special frame, no losing frame.</summary>
    public static int[] Spin(int[] cells) => [499, 149, 99, .. cells.Select(s => IndexIn(Tables.FinList_02, s))];

    /// <summary>A main spin on an all-nine of <paramref name="symbol"/> (0 to 7).</summary>
    public static int[] AllNine(int symbol) => [0, 0, symbol];

    /// <summary>A bonus game I spin landing on <paramref name="cells"/>.</summary>
    public static int[] Bonus01(int[] cells) => cells.Select(s => IndexIn(Tables.Bonus01_FinList_01, s)).ToArray();

    /// <summary>A bonus game II spin landing on <paramref name="cells"/>.</summary>
    public static int[] Bonus02(int[] cells) => cells.Select(s => IndexIn(Tables.Bonus02_FinList_01, s)).ToArray();

    /// <summary><paramref name="count"/> bonus game I spins on blanks only (no win).</summary>
    public static int[] Bonus01Blanks(int count) => Enumerable.Range(0, count).SelectMany(_ => Bonus01(Frames.Nine(10))).ToArray();

    /// <summary><paramref name="count"/> bonus game II spins on blanks only (no win).</summary>
    public static int[] Bonus02Blanks(int count) => Enumerable.Range(0, count).SelectMany(_ => Bonus02(Frames.Nine(10))).ToArray();

    private static int IndexIn(int[] list, int symbol)
    {
        var index = Array.IndexOf(list, symbol);
        return index >= 0 ? index : throw new ArgumentException($"Symbol {symbol} is not in the list.");
    }
}
