namespace Brivane.Sim.Exact;

/// <summary>
/// The values held for the draws that choose the kind of a spin, the same on both machines: r above the
/// all-nine chance, r2 above the all-eight chance, and c below or above the losing-frame rate (the main
/// machine's rate is 6 to 25 in 100, the second machine's 5).
/// </summary>
public static class KindDraws
{
    public const int NoAllNine = 499;
    public const int NoAllEight = 149;
    public const int LosingFrame = 0;
    public const int OrdinaryFrame = 99;

    /// <summary>A forced all-nine spin: the counter past its limit decides whatever r is.</summary>
    public static readonly int[] AllNineSpin = [NoAllNine];

    /// <summary>A forced all-eight spin after r.</summary>
    public static readonly int[] AllEightSpin = [NoAllNine, NoAllEight];

    public static readonly int[] LosingFrameSpin = [NoAllNine, NoAllEight, LosingFrame];

    public static readonly int[] OrdinaryFrameSpin = [NoAllNine, NoAllEight, OrdinaryFrame];
}
