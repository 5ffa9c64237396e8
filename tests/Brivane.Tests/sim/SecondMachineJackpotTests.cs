using Brivane.Sim;

namespace Brivane.Tests.Sim;

public sealed class SecondMachineJackpotTests
{
    private const int Bet = 80;
    private const long Spins = 1_000_000;

    [Fact]
    public void Many_short_chunks_pay_the_jackpots_of_one_long_run()
    {
        // 200 chunks of 5,000 spins: a chunk that started from a fresh install's pools would pay 35,880 for its
        // first red hit, about six points of return too many over this run.
        var chunked = new SecondTally();
        for (var chunk = 0; chunk < 200; chunk++)
        {
            chunked.Add(SecondMachineSim.PlayChunk(7, chunk, Spins / 200, Bet));
        }

        var single = SecondMachineSim.PlayChunk(8, 0, Spins, Bet);

        for (var pool = 0; pool < 4; pool++)
        {
            var a = (double)chunked.JackpotCoins[pool] / chunked.Staked;
            var b = (double)single.JackpotCoins[pool] / single.Staked;
            var perHit = (double)(chunked.JackpotCoins[pool] + single.JackpotCoins[pool]) / (chunked.JackpotHits[pool] + single.JackpotHits[pool]);
            var hits = chunked.JackpotHits[pool] + single.JackpotHits[pool];
            var standardError = perHit * Math.Sqrt(hits) / Spins / Bet; // Poisson hits at a near-constant pay
            Assert.True(Math.Abs(a - b) < 4 * standardError, $"pool {pool}: {a:P3} chunked against {b:P3} in one run (SE {standardError:P3})");
        }

        // Red and blue pools never rise: every hit pays exactly the restart value.
        Assert.Equal(chunked.JackpotHits[2] * 6666, chunked.JackpotCoins[2]);
        Assert.Equal(chunked.JackpotHits[3] * 8888, chunked.JackpotCoins[3]);
    }
}
