using Brivane.Platform;
using Brivane.Sim;
using Brivane.Tests.Machine;

namespace Brivane.Tests.Sim;

/// <summary>
/// The simulator's feature flow after a win, spin by spin with scripted draws: the play screen's order of
/// bonus checks, no checks after a losing or an all-nine spin, and free spins that skip checks II and III
/// while more are pending. A bonus spin that is not expected runs the script out and fails the test.
/// </summary>
public sealed class MainMachineSimFlowTests
{
    /// <summary>Top row three 3s: red and blue line 1 both win type 3, nothing else wins.</summary>
    private static readonly int[] Threes = Frames.FromRows([3, 3, 3], [1, 2, 3], [3, 4, 1]);

    /// <summary>Top row three 5s: red and blue line 1 both win type 5.</summary>
    private static readonly int[] Fives = Frames.FromRows([5, 5, 5], [1, 2, 3], [3, 4, 1]);

    /// <summary>Top row three 0s (type 0 both ways) and bottom row three 3s (type 3 both ways), plus leading-0 lines.</summary>
    private static readonly int[] ZerosAndThrees = Frames.FromRows([0, 0, 0], [1, 2, 3], [3, 3, 3]);

    private readonly ScriptedRandom random = new();
    private readonly MainMachineSim sim;

    public MainMachineSimFlowTests() => sim = new MainMachineSim(random, betRed: 1, betBlue: 1, credit: 10000, features: true);

    /// <summary>Scripts an ordinary main spin (no all-nine, no all-eight, no losing frame) that draws <paramref name="frame"/>.</summary>
    private void OrdinarySpin(int[] frame)
    {
        random.Add(499, 149, 99);
        random.Add(frame.Select(symbol => Array.IndexOf(sim.Machine.FinList_02, symbol)).ToArray());
    }

    /// <summary>Scripts bonus spins of nine blanks (entry 1 of both bonus lists).</summary>
    private void BlankBonusSpins(int spins) => random.Add(Enumerable.Repeat(1, 9 * spins).ToArray());

    private void Meters(int fever01, int fever02, int fever03) =>
        (sim.Machine.Fever_01, sim.Machine.Fever_02, sim.Machine.Fever_03) = (fever01, fever02, fever03);

    private (int, int, int) MetersNow => (sim.Machine.Fever_01, sim.Machine.Fever_02, sim.Machine.Fever_03);

    [Fact]
    public void A_losing_spin_and_an_all_nine_win_run_no_check_even_with_every_meter_at_0()
    {
        Meters(0, 0, 0);
        OrdinarySpin(Frames.Quiet);
        sim.PlayRound();
        random.Add(0, 0, 5);
        sim.PlayRound();

        var tally = sim.Finish();
        Assert.Equal((0L, 0L, 0L), (tally.Bonus01Games, tally.Bonus02Games, tally.FreeSpinAwards));
        Assert.Equal((0, 0, 0), MetersNow);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void Meters_I_and_II_reaching_0_together_play_bonus_game_I_and_leave_meter_II_waiting_for_the_next_win()
    {
        Meters(1, 1, 1);
        OrdinarySpin(ZerosAndThrees);
        BlankBonusSpins(10);
        sim.PlayRound();

        var tally = sim.Finish();
        Assert.Equal((9, 0, 1), MetersNow);
        Assert.Equal((1L, 10L, 0L), (tally.Bonus01Games, tally.Bonus01Spins, tally.Bonus02Games));

        OrdinarySpin(Threes);
        BlankBonusSpins(7);
        sim.PlayRound();

        Assert.Equal((1L, 7L), (tally.Bonus02Games, tally.Bonus02Spins));
        Assert.Equal((9, 5, 1), MetersNow);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void Free_spins_debit_nothing_and_while_more_are_pending_a_win_skips_checks_II_and_III()
    {
        // The paid spin grants 5 free spins. The first free spin takes meter II to 0 with 4 still pending,
        // so bonus game II waits; the other free spins lose. The next paid win then plays it.
        Meters(9, 1, 1);
        OrdinarySpin(Fives);
        OrdinarySpin(Threes);
        for (var i = 0; i < 4; i++)
        {
            OrdinarySpin(Frames.Quiet);
        }

        sim.PlayRound();

        var tally = sim.Finish();
        Assert.Equal((1L, 5L, 1L, 2L * 80), (tally.PaidSpins, tally.FreeSpins, tally.FreeSpinAwards, tally.Staked));
        Assert.Equal(0L, tally.Bonus02Games);
        Assert.Equal((9, 0, 1), MetersNow);

        // Check II comes before check III: meter III reaches 0 on this spin but waits.
        OrdinarySpin(Fives);
        BlankBonusSpins(7);
        sim.PlayRound();

        Assert.Equal((1L, 1L), (tally.Bonus02Games, tally.FreeSpinAwards));
        Assert.Equal((9, 5, 0), MetersNow);
        Assert.Equal(0, random.Remaining);
    }
}
