/*
 * Runs whole simulations through SimRunner and checks properties of the resulting sheet instead of
 * fixed payouts. Settings and seed go in, and the sheet's totals, rows and frequencies come out.
 * Small chunkSpins values force several chunks, so that splitting and merging are covered as well
 * as the spins.
 */
using Brivane.Sim;

namespace Brivane.Tests.Sim;

public sealed class SimRunnerTests
{
    [Theory]
    [InlineData(SimMachine.Main, false)]
    [InlineData(SimMachine.Main, true)]
    [InlineData(SimMachine.Second, false)]
    public void The_same_seed_gives_the_same_figures_whatever_the_thread_count(SimMachine machine, bool features)
    {
        // 40,000 spins in chunks of 3,000 make 14 chunks, the last of 1,000, so six threads have
        // real scheduling freedom and an uneven end.
        var settings = new SimSettings { Machine = machine, Spins = 40_000, Seed = 99, Features = features, BetRed = 3, BetBlue = 2, Bet = 160 };

        var one = SimRunner.Run(settings with { Threads = 1 }, chunkSpins: 3_000);
        var many = SimRunner.Run(settings with { Threads = 6 }, chunkSpins: 3_000);

        Assert.Equal(one.Won, many.Won);
        Assert.Equal(one.Staked, many.Staked);
        Assert.Equal(one.SpinsDrawn, many.SpinsDrawn);
        // Compared without a tolerance: even the floating-point spread may not depend on which
        // thread finishes first.
        Assert.Equal(one.WinStdDev, many.WinStdDev);
        Assert.Equal(one.Rows, many.Rows);
        Assert.Equal(one.Frequencies, many.Frequencies);
    }

    [Theory]
    [InlineData(SimMachine.Main, false, 10000L)]
    [InlineData(SimMachine.Main, true, 10000L)]
    [InlineData(SimMachine.Main, true, 20_000_000L)]
    [InlineData(SimMachine.Second, false, 10000L)]
    public void The_sources_add_up_to_every_coin_won(SimMachine machine, bool features, long credit)
    {
        var sheet = SimRunner.Run(new SimSettings { Machine = machine, Spins = 60_000, Seed = 5, Features = features, Credit = credit, BetRed = 7, BetBlue = 0, Bet = 80, Threads = 2 }, chunkSpins: 10_000);

        // Without a positive total, the sum below could pass as 0 = 0.
        Assert.True(sheet.Won > 0);
        Assert.Equal(sheet.Won, sheet.Rows.Sum(r => r.Coins));
    }

    [Fact]
    public void A_different_seed_gives_different_figures()
    {
        var a = SimRunner.Run(new SimSettings { Spins = 20_000, Seed = 1, Threads = 1 });
        var b = SimRunner.Run(new SimSettings { Spins = 20_000, Seed = 2, Threads = 1 });

        // Both seeds are fixed, so this outcome is repeatable and cannot fail by an occasional
        // chance tie.
        Assert.NotEqual(a.Won, b.Won);
    }

    [Fact]
    public void The_credit_sets_the_losing_frame_rate_the_sheet_reports()
    {
        var sheet = SimRunner.Run(new SimSettings { Spins = 1_000, Seed = 1, Threads = 1, Credit = 3_000_001 });

        // Just the start of the value is matched, so text after the percentage may change freely.
        Assert.Contains(sheet.Settings, kv => kv.Key == "losing-frame rate" && kv.Value.StartsWith("15 %", StringComparison.Ordinal));
    }
}
