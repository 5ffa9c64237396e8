using System.Diagnostics;

namespace Brivane.Sim.Exact;

/// <summary>Computes the exact sheet of a run's settings and plays the Monte Carlo run beside it.</summary>
public static class ExactRunner
{
    /// <summary>
    /// The exact sheet and the Monte Carlo sheet of the same machine and bets (features off: the exact sheet
    /// covers paid spins alone). <paramref name="status"/> hears a line as each part starts;
    /// <paramref name="monteCarloProgress"/> makes the Monte Carlo run's progress report when that run starts.
    /// </summary>
    public static ExactComparison Run(SimSettings s, Action<string>? status = null, Func<Action<long>>? monteCarloProgress = null)
    {
        var clock = Stopwatch.StartNew();
        ExactSheet exact;
        if (s.Machine == SimMachine.Main)
        {
            status?.Invoke("exact: playing every path of the main machine's draws");
            var kinds = MainSpinKinds.Enumerate(s.Threads);
            exact = ExactSheetBuilder.Main(kinds, s.BetRed, s.BetBlue, s.Credit, MainSpinKinds.WinLoseRate(s.Credit));
        }
        else
        {
            status?.Invoke("exact: playing every path of the second machine's draws");
            exact = ExactSheetBuilder.Second(SecondSpinKinds.Enumerate(s.Threads), s.Bet);
        }

        exact.Seconds = clock.Elapsed.TotalSeconds;
        status?.Invoke($"exact: done in {exact.Seconds:F2} s; Monte Carlo: {s.Spins:N0} spins");
        var monteCarlo = SimRunner.Run(s with { Features = false }, monteCarloProgress?.Invoke());
        return ExactComparison.Of(exact, monteCarlo);
    }
}
