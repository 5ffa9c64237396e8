using Brivane.Platform;

namespace Brivane.Sim.Report;

/// <summary>One session's running RTP: after each checkpoint's number of paid spins, the coins won over the coins staked so far.</summary>
public sealed record SessionCurve(long[] Spins, double[] Rtp);

/// <summary>
/// Plays a few sessions of paid main spins from a fresh machine each (features off, the credit held), one
/// random stream per session derived from the seed, and records each session's running RTP at checkpoints
/// spaced evenly on a log scale.
/// </summary>
public static class ConvergenceSessions
{
    /// <summary>Sessions' streams are numbered from here down, apart from the streams of a run's chunks.</summary>
    private const long FirstStream = long.MaxValue;

    public static SessionCurve[] Play(SimSettings s, int sessions, long spins, int checkpoints, Action<long>? spinsDone = null)
    {
        var marks = Checkpoints(spins, checkpoints);
        var curves = new SessionCurve[sessions];
        Parallel.For(0, sessions, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, s.Threads) }, i =>
        {
            var random = new Xoshiro256Random(Xoshiro256Random.StreamSeed(s.Seed, FirstStream - i));
            var sim = new MainMachineSim(random, s.BetRed, s.BetBlue, s.Credit, features: false);
            var rtp = new double[marks.Length];
            var played = 0L;
            for (var m = 0; m < marks.Length; m++)
            {
                for (; played < marks[m]; played++)
                {
                    sim.PlayRound();
                }

                var tally = sim.Finish();
                rtp[m] = (double)tally.RoundWin / tally.Staked;
                spinsDone?.Invoke(m == 0 ? marks[0] : marks[m] - marks[m - 1]);
            }

            curves[i] = new SessionCurve(marks, rtp);
        });
        return curves;
    }

    /// <summary>Up to <paramref name="count"/> distinct spin counts from 1 to <paramref name="spins"/>, evenly spaced in their logarithm.</summary>
    public static long[] Checkpoints(long spins, int count)
    {
        var marks = new SortedSet<long>();
        for (var i = 0; i < count; i++)
        {
            marks.Add(Math.Clamp((long)Math.Round(Math.Pow(spins, i / (double)Math.Max(1, count - 1))), 1, spins));
        }

        marks.Add(spins);
        return [.. marks];
    }
}
