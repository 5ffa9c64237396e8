/*
 * Runs the report's steps one after another and gathers their results into a single ReportData.
 * The paths of each machine's draws are obtained once, and that result feeds the exact sheet, the
 * RTP over bets or stakes and the win distribution alike. The plain main run goes through
 * SimRunner, while RunMainFeatures and RunSecond drive ChunkedRun themselves because they also
 * collect batch errors per row. Those errors are kept under names, and ReportPage asks for
 * TotalRow, so the names must match on both sides.
 */
using System.Diagnostics;
using System.Reflection;
using Brivane.Sim.Exact;

namespace Brivane.Sim.Report;

/// <summary>
/// Computes everything the report shows: for the main machine at the run's bets and credit, the exact sheet,
/// a Monte Carlo run of paid spins beside it, a run with the features on, a few sessions' running RTP, the
/// exact RTP over every bet pair and credit band; for the second machine at the run's stake, the exact sheet,
/// a Monte Carlo run with its jackpots, and the exact RTP by stake.
/// </summary>
public static class ReportRunner
{
    public const int Sessions = 4;
    /// <summary>
    /// Caps the convergence sessions separately from the main run: 50,000,000 paid spins still give
    /// sessions of 10,000,000, or 40,000,000 spins over the four, while a run of 2,000,000 uses its
    /// full length.
    /// </summary>
    public const long MaxSessionSpins = 10_000_000;
    public const int SessionCheckpoints = 400;
    /// <summary>
    /// Highest bet on either axis of the bet-pair grid, which starts at 0.
    /// </summary>
    public const int MaxBet = 99;

    /// <param name="status">Hears a line as each step starts.</param>
    /// <param name="progress">Makes the progress report of a step that plays the given number of spins.</param>
    /// <param name="mainKinds">Enumerates the main machine's spin kinds (by default the machine's own, on every thread of the run).</param>
    /// <param name="secondKinds">The same for the second machine.</param>
    public static ReportData Run(
        SimSettings s,
        Action<string>? status = null,
        Func<long, Action<long>>? progress = null,
        Func<MainSpinKinds>? mainKinds = null,
        Func<SecondSpinKinds>? secondKinds = null)
    {
        // Runs through the whole method: read once for the main exact sheet, whose time therefore
        // includes the enumeration, and again at the end for the report's total.
        var clock = Stopwatch.StartNew();
        // The copies differ from the caller's settings only in machine and features, so both runs
        // share its seed, bets, credit and threads.
        var main = s with { Machine = SimMachine.Main, Features = false };
        var second = s with { Machine = SimMachine.Second, Features = false };

        status?.Invoke("report: playing every path of the main machine's draws");
        // A supplied factory replaces the enumeration, for instance to hand in kinds already
        // computed. The fallback also applies when the factory itself returns null.
        var kinds = mainKinds?.Invoke() ?? MainSpinKinds.Enumerate(s.Threads);
        var rate = MainSpinKinds.WinLoseRate(s.Credit);
        var exactMain = ExactSheetBuilder.Main(kinds, s.BetRed, s.BetBlue, s.Credit, rate);
        exactMain.Seconds = clock.Elapsed.TotalSeconds;
        // Needs the chain of the exact sheet, so it can only be made after it. The same map later
        // gives both the bet-pair grid and the credit bands without another enumeration.
        var map = new MainReturnMap(kinds, exactMain.Chain);

        status?.Invoke($"report: main machine, {s.Spins:N0} paid spins without and with the features");
        // The progress factory is invoked anew for each run with that run's own number of spins,
        // so one step's count does not carry into the next.
        var mainMc = SimRunner.Run(main, progress?.Invoke(s.Spins));
        var (features, featuresSpread) = RunMainFeatures(s with { Machine = SimMachine.Main, Features = true }, progress?.Invoke(s.Spins));

        var sessionSpins = Math.Min(s.Spins, MaxSessionSpins);
        status?.Invoke($"report: {Sessions} sessions of {sessionSpins:N0} paid spins");
        var sessions = ConvergenceSessions.Play(main, Sessions, sessionSpins, SessionCheckpoints, progress?.Invoke(Sessions * sessionSpins));

        status?.Invoke("report: playing every path of the second machine's draws");
        var secondOutcomes = secondKinds?.Invoke() ?? SecondSpinKinds.Enumerate(s.Threads);
        var exactSecond = ExactSheetBuilder.Second(secondOutcomes, s.Bet);
        var curve = new SecondStakeCurve(secondOutcomes);
        status?.Invoke($"report: second machine, {s.Spins:N0} spins");
        var (secondMc, secondSpread) = RunSecond(second, progress?.Invoke(s.Spins));

        // Zip pairs shares and outcomes purely by position, so this list must follow the order of
        // exactMain.Kinds. A different order would weight the wrong outcomes, and a shorter list
        // would drop kinds, both without an error.
        var mainBins = ExactWinDistribution.Of(
            exactMain.Kinds.Zip([kinds.AllNine, kinds.AllEight, kinds.LosingFrame, kinds.OrdinaryFrame], (k, o) => (k.Share, o)),
            new MainPay(kinds.Tables, s.BetRed, s.BetBlue, bonusSpin: false));
        // The same positional pairing, here with six kinds: the two forced-line ones come last and
        // must do so in exactSecond.Kinds too.
        var secondBins = ExactWinDistribution.Of(
            exactSecond.Kinds.Zip(
                [secondOutcomes.AllNine, secondOutcomes.AllEight, secondOutcomes.LosingFrame, secondOutcomes.OrdinaryFrame, secondOutcomes.ForcedLosingFrame, secondOutcomes.ForcedOrdinaryFrame],
                (k, o) => (k.Share, o)),
            new SecondPay(secondOutcomes.Tables, s.Bet));

        var jackpotCoins = secondMc.Rows.Where(r => r.Group == ParSheetBuilder.JackpotsGroup).Sum(r => r.Coins);
        // Initializers run in the order written, so Seconds, being last, also covers the grid, the
        // bands and the stake curve worked out here. SecondStakeRtp starts at a stake of 1, which
        // puts stake n at index n - 1. The jackpot coins are cast to double before the division to
        // keep the fraction: 7 coins over 2 spins is 3.5.
        return new ReportData
        {
            Settings = s,
            Build = BuildName(),
            Main = ExactComparison.Of(exactMain, mainMc),
            MainFeatures = features,
            MainFeaturesSpread = featuresSpread,
            MainExactBins = mainBins,
            Sessions = sessions,
            BetPairs = map.Grid(MaxBet, rate),
            CreditBands = [.. MainReturnMap.CreditBands.Select(b => (b.Rate, b.FromCredit, map.Rtp(s.BetRed, s.BetBlue, b.Rate)))],
            Second = ExactComparison.Of(exactSecond, secondMc),
            SecondSpread = secondSpread,
            SecondExactBins = secondBins,
            SecondStakeRtp = [.. Enumerable.Range(1, ReportData.SecondStakes).Select(curve.Rtp)],
            JackpotCoinsPerSpin = secondMc.PaidSpins == 0 ? 0 : (double)jackpotCoins / secondMc.PaidSpins,
            Seconds = clock.Elapsed.TotalSeconds,
        };
    }

    /// <summary>Row names of the features run's batch errors.</summary>
    public const string TotalRow = "total";

    /// <summary>
    /// Plays the main machine with the features on, adding up one tally for the sheet and, chunk by
    /// chunk, the ratios from which the batch errors come. Playing takes the features flag from the
    /// literal below, not from the settings.
    /// </summary>
    private static (ParSheet, BatchSpread) RunMainFeatures(SimSettings s, Action<long>? spinsDone)
    {
        var clock = Stopwatch.StartNew();
        var total = new MainTally();
        var spread = new BatchSpread();
        // The first lambda plays a chunk from the seed and its index and is told nothing of the
        // thread. The second merges the chunk into total and spread, with no lock of its own
        // around them.
        ChunkedRun.Run(
            s.Spins,
            s.Threads,
            (index, count) => MainMachineSim.PlayChunk(s.Seed, index, count, s.BetRed, s.BetBlue, s.Credit, features: true),
            chunk =>
            {
                total.Add(chunk);
                // Each entry is a numerator with its denominator. Coins are set against the coins
                // staked, giving shares of the stake.
                spread.Add(TotalRow, chunk.RoundWin, chunk.Staked);
                spread.Add("free spins", chunk.FreeSpinCoins, chunk.Staked);
                spread.Add("bonus game I", chunk.Bonus01Coins, chunk.Staked);
                spread.Add("bonus game II", chunk.Bonus02Coins, chunk.Staked);
                // Counts of games are set against paid spins instead, giving chances per spin;
                // mixing up the two denominators would put the error on the wrong scale.
                spread.Add("bonus game I games", chunk.Bonus01Games, chunk.PaidSpins);
                spread.Add("bonus game II games", chunk.Bonus02Games, chunk.PaidSpins);
                spread.Add("free spins award games", chunk.FreeSpinAwards, chunk.PaidSpins);
            },
            spinsDone);
        return (ParSheetBuilder.Main(s, total, clock.Elapsed.TotalSeconds), spread);
    }

    private static (ParSheet, BatchSpread) RunSecond(SimSettings s, Action<long>? spinsDone)
    {
        var clock = Stopwatch.StartNew();
        var total = new SecondTally();
        var spread = new BatchSpread();
        ChunkedRun.Run(
            s.Spins,
            s.Threads,
            (index, count) => SecondMachineSim.PlayChunk(s.Seed, index, count, s.Bet),
            chunk =>
            {
                total.Add(chunk);
                spread.Add(TotalRow, chunk.TotalWin, chunk.Staked);
                // The sum over the pools is entered as a row of its own beside the single pools,
                // so the error of the whole group comes from its own batches.
                spread.Add(ParSheetBuilder.JackpotsGroup, chunk.JackpotCoins.Sum(), chunk.Staked);
                // Name and coins are matched by pool index, so each chunk must have an amount for
                // every name, in the same order.
                for (var pool = 0; pool < ParSheetBuilder.JackpotNames.Length; pool++)
                {
                    spread.Add(ParSheetBuilder.JackpotNames[pool], chunk.JackpotCoins[pool], chunk.Staked);
                }
            },
            spinsDone);
        return (ParSheetBuilder.Second(s, total, clock.Elapsed.TotalSeconds), spread);
    }

    private static string BuildName()
    {
        var assembly = typeof(ReportRunner).Assembly;
        // Falls back step by step: the informational version, then the assembly's version, then
        // "unknown".
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "unknown";
        return $"Brivane {version}, .NET {Environment.Version}";
    }
}
