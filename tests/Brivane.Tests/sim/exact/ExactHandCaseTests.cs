using System.Numerics;
using Brivane.Platform;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

/// <summary>Exact figures of the real spin paths on cases small enough to work out by hand.</summary>
public sealed class ExactHandCaseTests
{
    [Fact]
    public void An_ordinary_frame_of_threes_and_blanks_pays_1600_p_cubed_per_colour_and_nine_threes_come_with_p_to_the_ninth()
    {
        // Three 3s on a line pay 200 a line, unless all nine are 3s: then the 8 lines give way to the
        // all-nine pay of 200 × 8. Either way a colour's rate is 200 × 8 × p³ on average.
        const int threes = 40;
        int[] list = [.. Enumerable.Repeat(3, threes), .. Enumerable.Repeat(10, 43 - threes)];
        var ordinary = MainSpinKinds.Ordinary(2, ReducedMachines.MainWith(list));
        var figures = KindFigures.Of(ordinary, new MainPay(MainSpinKinds.NewMachine(new Xoshiro256Random(0)), 1, 1, bonusSpin: false));

        Assert.Equal(512, ordinary.Paths);
        Assert.Equal(Fraction.Reduce(10 * 2 * 1600 * BigInteger.Pow(threes, 3), BigInteger.Pow(43, 3)), Fraction.Reduce(figures.Coins, figures.Denominator));
        Assert.Equal(Fraction.Reduce(BigInteger.Pow(threes, 9), BigInteger.Pow(43, 9)), Fraction.Reduce(figures.AllNineWins, figures.Denominator));
    }

    [Fact]
    public void An_all_nine_spin_pays_310_stakes_worth_of_rate_on_average()
    {
        // 96 in 100 a symbol 0 to 7 (rates 400 50 100 200 300 300 400 500), else a seven of either colour (1000).
        var kinds = ReducedMachines.MainKinds;
        var figures = KindFigures.Of(kinds.AllNine, new MainPay(kinds.Tables, 3, 2, bonusSpin: false));
        var meanRate = (0.96 * 2250 / 8) + (0.04 * 1000);

        Assert.Equal(310.0, meanRate, 12);
        Assert.Equal(Fraction.Reduce(310L * 5 * 8 * 10, 1), Fraction.Reduce(figures.Coins, figures.Denominator));
        Assert.Equal(1.0, figures.HitChance);
    }

    [Fact]
    public void The_losing_frame_has_every_path_once_and_never_an_all_nine_or_a_seven_pay()
    {
        var outcomes = ReducedMachines.MainKinds.LosingFrame;

        // Start in list A (6), draws 2 2 3 2 2 3, start in list B (8), draws 2 2 4.
        Assert.Equal(6 * 144 * 8 * 16, outcomes.Paths);
        Assert.Equal(outcomes.Denominator, outcomes.TotalWeight);
        Assert.DoesNotContain(outcomes.Weights.Keys, k => k.AllNineCode > 0 || k.SevenColour > 0);
    }
}
