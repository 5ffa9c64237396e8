using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

/// <summary>
/// Machines whose ordinary symbol list holds fewer symbols (same length, so every draw is the same), small
/// enough to enumerate in a test yet with every rule at work: leading 0s, three alike, the mixed trio,
/// sevens and the all-nine families.
/// </summary>
public static class ReducedMachines
{
    /// <summary>0, 1, 6, 7 and the red seven, 43 entries like the main machine's list.</summary>
    public static readonly int[] MainList = [.. Repeat(0, 9), .. Repeat(1, 14), .. Repeat(6, 7), .. Repeat(7, 7), .. Repeat(8, 6)];

    /// <summary>0, 3, 5, 6 and the red seven, 51 entries like the second machine's list.</summary>
    public static readonly int[] SecondList = [.. Repeat(0, 15), .. Repeat(3, 12), .. Repeat(5, 9), .. Repeat(6, 9), .. Repeat(8, 6)];

    public static Func<IRandom, TbvMachine> MainWith(int[] list) => random =>
    {
        var machine = MainSpinKinds.NewMachine(random);
        UseList(machine, list);
        return machine;
    };

    public static Func<IRandom, LmnMachine> SecondWith(int[] list) => random =>
    {
        var machine = SecondSpinKinds.NewMachine(random);
        UseList(machine, list);
        return machine;
    };

    public static void UseList(TbvMachine machine, int[] list) => list.CopyTo(machine.FinList_02.AsSpan());

    public static void UseList(LmnMachine machine, int[] list) => list.CopyTo(machine.FinList_M1.AsSpan());

    /// <summary>The reduced main machine's kinds, enumerated once for the tests that share them.</summary>
    public static MainSpinKinds MainKinds => LazyMain.Value;

    public static SecondSpinKinds SecondKinds => LazySecond.Value;

    private static readonly Lazy<MainSpinKinds> LazyMain = new(() => MainSpinKinds.Enumerate(Environment.ProcessorCount, MainWith(MainList)));

    private static readonly Lazy<SecondSpinKinds> LazySecond = new(() => SecondSpinKinds.Enumerate(Environment.ProcessorCount, SecondWith(SecondList)));

    private static int[] Repeat(int symbol, int times) => Enumerable.Repeat(symbol, times).ToArray();
}
