/*
 * Renders an exact par sheet beside a simulated run and examines both forms the writer can
 * produce. Comparison builds the exact side from the shared reduced kinds and the simulated side
 * with SimRunner. The text test searches the output for fixed fragments, while the JSON test
 * parses the output and holds it against the comparison it was written from.
 */
using System.Text.Json;
using Brivane.Sim;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

public sealed class ExactSheetWriterTests
{
    private static ExactComparison Comparison(SimMachine machine)
    {
        // The bets repeat those handed to the builders below (2 and 1 for main, 80 for second), so
        // change them together. The reduced symbol lists go to the exact side alone; nothing in
        // these settings carries them to the simulator.
        var settings = new SimSettings { Machine = machine, Spins = 20_000, Seed = 3, Threads = 2, BetRed = 2, BetBlue = 1, Bet = 80 };
        var exact = machine == SimMachine.Main
            ? ExactSheetBuilder.Main(ReducedMachines.MainKinds, 2, 1, 10_000, 6)
            : ExactSheetBuilder.Second(ReducedMachines.SecondKinds, 80);
        return ExactComparison.Of(exact, SimRunner.Run(settings));
    }

    [Theory]
    [InlineData(SimMachine.Main, new[] { "Exact par sheet: main", "RTP", "standard deviation", "losing frames", "all-eight spin", "ordinary frame", "three red sevens", "nine of 0 1 2 4", "bonus game II (7 spins)", "counters' chain: agrees", "ordinary frame by linearity: agrees", "largest |z|" })]
    [InlineData(SimMachine.Second, new[] { "Exact par sheet: second", "RTP, jackpots left out", "forced-line spins", "ordinary frame, forced line", "nine of 0 1 2 3", "Jackpot coins are left out", "coins read back: agrees" })]
    public void The_text_sheet_names_every_part(SimMachine machine, string[] parts)
    {
        var output = new StringWriter();

        ExactSheetWriter.WriteText(Comparison(machine), output);

        foreach (var part in parts)
        {
            Assert.Contains(part, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_json_sheet_holds_the_figures_with_their_z_scores_the_kinds_and_the_checks()
    {
        var output = new StringWriter();
        var comparison = Comparison(SimMachine.Main);

        ExactSheetWriter.WriteJson(comparison, output);

        using var doc = JsonDocument.Parse(output.ToString());
        var root = doc.RootElement;
        // Compared without a tolerance, so the writer must keep enough digits for the text to
        // parse back to the very same double.
        Assert.Equal(comparison.Exact.Rtp, root.GetProperty("rtp").GetDouble());
        var rtp = root.GetProperty("figures")[0];
        Assert.Equal("RTP", rtp.GetProperty("figure").GetString());
        Assert.True(rtp.TryGetProperty("z", out _));
        Assert.Equal(4, root.GetProperty("kinds").GetArrayLength());
        Assert.Equal(comparison.Exact.Rows.Count, root.GetProperty("sources").GetArrayLength());
        Assert.All(root.GetProperty("checks").EnumerateArray(), c => Assert.True(c.GetProperty("agrees").GetBoolean()));
    }
}
