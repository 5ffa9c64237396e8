/*
 * Prices the enumerated outcomes of a machine at the sheet's bets and weights them by how often
 * the counters' chain reaches each group of spins. ExactRunner calls Main or Second, and both end
 * in Sheet, which lets ClassFigures mix the spin classes. Main can solve the chain at once, while
 * Second must build its classes first, because their hit chances are inputs of its chain. The
 * check helpers only record agreement: a failed check still yields a sheet, and
 * ExactSheet.ChecksAgree carries the verdict. No state is kept between calls.
 */
using System.Globalization;
using Brivane.Machine;

namespace Brivane.Sim.Exact;

/// <summary>
/// Turns the enumerated spin kinds into the exact sheet at given bets: the kinds' long-run shares from the
/// counters' chain, the mixture of their figures, the sources in the Monte Carlo sheet's rows, the bonus
/// spins, and the self-checks (the chain against its closed form, the machine's paid coins against the
/// coins read from the outcomes, the ordinary frame against the linearity route).
/// </summary>
public static class ExactSheetBuilder
{
    /// <summary>
    /// Bounds two things in ChainCheck, the solver's residual and the absolute gap between two
    /// all-nine shares, so loosening it weakens both tests.
    /// </summary>
    private const double ChainTolerance = 1e-12;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The credit is only printed among the settings; the split between losing and ordinary frames
    /// comes from winLoseRate, a whole percentage. The caller must derive that rate from the same
    /// credit, as ExactRunner does with MainSpinKinds.WinLoseRate, or the sheet would name a credit
    /// its figures don't belong to.
    /// </summary>
    public static ExactSheet Main(MainSpinKinds kinds, int betRed, int betBlue, long credit, int winLoseRate, int allNineChanceIn500 = 6)
    {
        var t = kinds.Tables;
        var pay = new MainPay(t, betRed, betBlue, bonusSpin: false);
        var chain = CounterChain.Main(allNineChanceIn500).Solve();
        // Dividing by 100.0 keeps the fraction: a rate of 35 gives 0.35, where integer division
        // would give 0.
        var losing = winLoseRate / 100.0;
        var allNine = KindFigures.Of(kinds.AllNine, pay);
        var allEight = KindFigures.Of(kinds.AllEight, pay);
        var losingFrame = KindFigures.Of(kinds.LosingFrame, pay);
        var ordinary = KindFigures.Of(kinds.OrdinaryFrame, pay);

        // A win moves no counter of the main machine, so a group is one class.
        SpinClass[] classes =
        [
            new(CounterChain.AllNineGroup, true, [new(1, allNine)]),
            new(CounterChain.AllEightGroup, true, [new(1, allEight)]),
            new(CounterChain.OrdinaryGroup, true, [new(losing, losingFrame, IsLosingFrame: true), new(1 - losing, ordinary)]),
        ];
        // These are the lines of the printed table of kinds, apart from the classes that feed the
        // mixture. The chain knows only the ordinary group, so its share is split by the losing
        // rate: a share of 0.9 at a rate of 0.3 gives 0.27 losing and 0.63 ordinary.
        ExactKind[] spinKinds =
        [
            new("all-nine spin", chain.AllNine, allNine),
            new("all-eight spin", chain.AllEight, allEight),
            new("losing frame", chain.Ordinary * losing, losingFrame),
            new("ordinary frame", chain.Ordinary * (1 - losing), ordinary),
        ];
        // Bonus spins are priced by their own pay model, but the stake stored with each game is
        // that of a paid spin, so that a game's win can be told in paid stakes.
        var bonusPay = new MainPay(t, betRed, betBlue, bonusSpin: true);
        ExactBonus[] bonus =
        [
            new("bonus game I", FeverRules.Bonus01Spins, KindFigures.Of(kinds.Bonus01, bonusPay), pay.Stake),
            new("bonus game II", FeverRules.Bonus02Spins, KindFigures.Of(kinds.Bonus02, bonusPay), pay.Stake),
        ];

        // PaidCheck compares with the coins the machine itself paid while its paths were played,
        // which was at bets of 1 + 1. The sheet's own bets would give other totals, so these two
        // models serve that check alone.
        var checkPay = new MainPay(t, 1, 1, bonusSpin: false);
        var checkBonusPay = new MainPay(t, 1, 1, bonusSpin: true);
        // PaidCheck takes in all six kinds, the linearity checks the ordinary and the two bonus
        // frames. Each linearity check needs the list its frames were drawn from, and the bonus
        // frames need bonusPay, since expected coins are compared as well as counts.
        var checks = new List<ExactCheck>
        {
            ChainCheck(chain, allNineChanceIn500),
            PaidCheck(
                "bets 1 + 1",
                [(kinds.AllNine, checkPay), (kinds.AllEight, checkPay), (kinds.LosingFrame, checkPay), (kinds.OrdinaryFrame, checkPay), (kinds.Bonus01, checkBonusPay), (kinds.Bonus02, checkBonusPay)]),
            LinearityCheckOf("ordinary frame", kinds.OrdinaryFrame, t.FinList_02, LineRules.Main, blueLines: true, AllNineRules.Main, pay),
            LinearityCheckOf("bonus game I frame", kinds.Bonus01, t.Bonus01_FinList_01, LineRules.Main, blueLines: true, AllNineRules.Main, bonusPay),
            LinearityCheckOf("bonus game II frame", kinds.Bonus02, t.Bonus02_FinList_01, LineRules.Main, blueLines: true, AllNineRules.Main, bonusPay),
        };

        // The row names differ between the machines, so they are passed as a function that Sheet
        // applies once the mixture exists. The last list only feeds the count of paths, which is
        // why the bonus kinds stand in it too.
        return Sheet(
            "main",
            [
                Setting("red bet levels", betRed),
                Setting("blue bet levels", betBlue),
                Setting("stake per spin", pay.Stake),
                Setting("credit held at", credit),
                Setting("losing-frame rate", $"{winLoseRate} % (set by the credit)"),
            ],
            pay,
            (classes, spinKinds, chain, allNineChanceIn500),
            figures => figures.Rows(pay, ParSheetBuilder.MainLinesGroup, ParSheetBuilder.MainLineNames, ParSheetBuilder.MainAllNineGroup, ParSheetBuilder.MainAllNineNames),
            bonus,
            checks,
            [
                "Long-run figures: the forcing counters in their stationary state, the credit held fixed.",
                "Paid spins alone: the fever meters, free spins and bonus games as they are triggered are left to the Monte Carlo sheet (--features); one spin of each bonus game is given exactly.",
            ],
            [kinds.AllNine, kinds.AllEight, kinds.LosingFrame, kinds.OrdinaryFrame, kinds.Bonus01, kinds.Bonus02]);
    }

    /// <summary>
    /// The opposite order to Main: classes, then hit chances, then the chain. The chain's shares
    /// come back to the classes only in Sheet, so the classes must not depend on them.
    /// </summary>
    public static ExactSheet Second(SecondSpinKinds kinds, int totalBet, int allNineChanceIn500 = 3)
    {
        var t = kinds.Tables;
        var pay = new SecondPay(t, totalBet);
        var losing = SecondSpinKinds.LosingFramePercent / 100.0;

        // Whether a spin wins moves the no-win counter, so each group splits into its winning and losing spins.
        SpinClass Class(int group, bool won, SpinOutcomes? losingFrame, SpinOutcomes frame) =>
            new(group, won, losingFrame is null
                ? [new(1, KindFigures.Of(frame, pay, won))]
                : [new(losing, KindFigures.Of(losingFrame, pay, won), IsLosingFrame: true), new(1 - losing, KindFigures.Of(frame, pay, won))]);
        // An all-nine spin counts as a win throughout, so its group has no losing class. The other
        // groups need both classes, or part of their spins would drop out of the mixture.
        // All-eight spins pass null for the losing frame and so have one part of weight 1.
        SpinClass[] classes =
        [
            new(CounterChain.AllNineGroup, true, [new(1, KindFigures.Of(kinds.AllNine, pay))]),
            Class(CounterChain.AllEightGroup, true, null, kinds.AllEight),
            Class(CounterChain.AllEightGroup, false, null, kinds.AllEight),
            Class(CounterChain.OrdinaryGroup, true, kinds.LosingFrame, kinds.OrdinaryFrame),
            Class(CounterChain.OrdinaryGroup, false, kinds.LosingFrame, kinds.OrdinaryFrame),
            Class(CounterChain.ForcedGroup, true, kinds.ForcedLosingFrame, kinds.ForcedOrdinaryFrame),
            Class(CounterChain.ForcedGroup, false, kinds.ForcedLosingFrame, kinds.ForcedOrdinaryFrame),
        ];
        // Single throws unless a group has exactly one winning class, so a class added twice or
        // forgotten stops the build instead of skewing the chain.
        double HitChance(int group) => classes.Single(c => c.Group == group && c.Won).ChanceInGroup;
        var chain = CounterChain.Second(allNineChanceIn500, HitChance(CounterChain.AllEightGroup), HitChance(CounterChain.OrdinaryGroup), HitChance(CounterChain.ForcedGroup)).Solve();
        // Figures are taken here without the won argument, so each kind covers its winning and
        // losing spins together, unlike the classes above. The ordinary and the forced share are
        // each split by the same losing rate.
        ExactKind[] spinKinds =
        [
            new("all-nine spin", chain.AllNine, KindFigures.Of(kinds.AllNine, pay)),
            new("all-eight spin", chain.AllEight, KindFigures.Of(kinds.AllEight, pay)),
            new("losing frame", chain.Ordinary * losing, KindFigures.Of(kinds.LosingFrame, pay)),
            new("ordinary frame", chain.Ordinary * (1 - losing), KindFigures.Of(kinds.OrdinaryFrame, pay)),
            new("losing frame, forced line", chain.Forced * losing, KindFigures.Of(kinds.ForcedLosingFrame, pay)),
            new("ordinary frame, forced line", chain.Forced * (1 - losing), KindFigures.Of(kinds.ForcedOrdinaryFrame, pay)),
        ];

        // The enumeration was played at this fixed stake, so the coins read back must be priced at
        // it and not at totalBet.
        var checkPay = new SecondPay(t, SecondSpinKinds.EnumerationStake);
        var checks = new List<ExactCheck>
        {
            ChainCheck(chain, allNineChanceIn500),
            PaidCheck(
                $"a stake of {SecondSpinKinds.EnumerationStake}, jackpots emptied",
                [(kinds.AllNine, checkPay), (kinds.AllEight, checkPay), (kinds.LosingFrame, checkPay), (kinds.OrdinaryFrame, checkPay), (kinds.ForcedLosingFrame, checkPay), (kinds.ForcedOrdinaryFrame, checkPay)]),
            LinearityCheckOf("ordinary frame", kinds.OrdinaryFrame, t.FinList_M1, LineRules.Second, blueLines: false, AllNineRules.Second, pay),
        };

        // The empty bonus list makes the text writer skip its bonus table for this machine.
        return Sheet(
            "second",
            [
                Setting("stake per spin", totalBet),
                Setting("jackpots", "left out"),
            ],
            pay,
            (classes, spinKinds, chain, allNineChanceIn500),
            figures => figures.Rows(pay, ParSheetBuilder.SecondLinesGroup, ParSheetBuilder.SecondLineNames, ParSheetBuilder.SecondAllNineGroup, ParSheetBuilder.SecondAllNineNames),
            [],
            checks,
            [
                "Long-run figures: the forcing counters and the run of spins without a win in their stationary state.",
                "Jackpot coins are left out: what a jackpot pays depends on the pools' history, not on the spin; the figures are the pays of the tables alone.",
            ],
            [kinds.AllNine, kinds.AllEight, kinds.LosingFrame, kinds.OrdinaryFrame, kinds.ForcedLosingFrame, kinds.ForcedOrdinaryFrame]);
    }

    /// <summary>
    /// The chance in the spins tuple must be the one the chain was solved with and ChainCheck was
    /// given; otherwise the stored closed form would belong to another chain.
    /// </summary>
    private static ExactSheet Sheet(
        string machine,
        KeyValuePair<string, string>[] settings,
        PayModel pay,
        (SpinClass[] Classes, ExactKind[] Kinds, ChainSolution Chain, int AllNineChanceIn500) spins,
        Func<ClassFigures, List<ExactRow>> rows,
        ExactBonus[] bonus,
        List<ExactCheck> checks,
        string[] notes,
        SpinOutcomes[] enumerated)
    {
        var figures = new ClassFigures(spins.Classes, spins.Chain, pay.Stake);
        // Seconds is not set here and stays 0 until ExactRunner writes the elapsed time.
        // Forced-line figures join the summary only when a class belongs to the forced group,
        // which is so for the second machine alone.
        return new ExactSheet
        {
            Machine = machine,
            Settings = settings,
            Stake = pay.Stake,
            Kinds = spins.Kinds,
            Chain = spins.Chain,
            AllNineClosedForm = CounterChain.AllNineClosedForm(spins.AllNineChanceIn500),
            Mean = figures.Mean,
            StdDev = figures.StdDev,
            Summary = figures.Summary(withForcedLines: spins.Classes.Any(c => c.Group == CounterChain.ForcedGroup)),
            Rows = rows(figures),
            Bonus = bonus,
            Checks = checks,
            Notes = notes,
            Paths = enumerated.Sum(k => k.Paths),
        };
    }

    /// <summary>
    /// The two conditions catch different errors. A small residual shows that the solver settled,
    /// yet a chain with wrong transitions can settle too; the closed form is figured without the
    /// solver and exposes that. For p = 0.012 the formula gives about 0.0123, a little above p
    /// because of the forced spins. The 301 is fixed in the text and must follow any change of that
    /// limit.
    /// </summary>
    private static ExactCheck ChainCheck(ChainSolution chain, int allNineChanceIn500)
    {
        var closed = CounterChain.AllNineClosedForm(allNineChanceIn500);
        var gap = Math.Abs(chain.AllNine - closed);
        return new ExactCheck(
            "counters' chain",
            chain.Residual <= ChainTolerance && gap <= ChainTolerance,
            $"{chain.States.ToString("N0", Inv)} states solved in {chain.Iterations} iterations to a residual of {chain.Residual.ToString("E1", Inv)} "
            + $"(L1 distance to the distribution one spin later); the all-nine share is {gap.ToString("E1", Inv)} from the renewal formula p / (1 - (1 - p)^301)");
    }

    /// <summary>
    /// Totals are compared with no tolerance, and one kind that differs fails the whole check. The
    /// pattern with var always matches and merely names the result. The detail states the claim
    /// under test, so it reads the same whether or not the check agrees.
    /// </summary>
    private static ExactCheck PaidCheck(string bets, (SpinOutcomes Outcomes, PayModel Pay)[] kinds)
    {
        var agrees = kinds.All(k => KindFigures.Of(k.Outcomes, k.Pay) is var f && f.Paid == f.Coins);
        return new ExactCheck(
            "coins read back",
            agrees,
            $"on every path the machine's own pay ({bets}) equals the pay figured from the path's outcome");
    }

    /// <summary>
    /// Two routes to the same distribution: counting the enumerated frames, and summing over lines
    /// and sevens from the list alone. The counts must match as well as the expected coins, because
    /// errors in two line types could cancel in the sum.
    /// </summary>
    private static ExactCheck LinearityCheckOf(string name, SpinOutcomes outcomes, int[] list, LineRules rules, bool blueLines, AllNineRules allNine, PayModel pay)
    {
        var enumerated = OutcomeCounts.Of(outcomes);
        var linear = LinearityCheck.Of(list, rules, blueLines, allNine);
        var (n, d) = enumerated.ExpectedCoins(pay);
        var (n2, d2) = linear.ExpectedCoins(pay);
        // Numerators and denominators are compared separately, so both routes must bring their
        // fractions to the same form: 1/2 against 2/4 would count as a disagreement.
        var agrees = enumerated.SameAs(linear) && n == n2 && d == d2;
        return new ExactCheck(
            $"{name} by linearity",
            agrees,
            $"{outcomes.Paths.ToString("N0", Inv)} frames enumerated and the sum over lines and sevens corrected for all-nine frames give the same counts of every line type, seven pay and all-nine code; "
            + $"expected win {Fraction.ToDouble(n, d).ToString("F6", Inv)} and {Fraction.ToDouble(n2, d2).ToString("F6", Inv)} coins (exactly {n.ToString(Inv)}/{d.ToString(Inv)})");
    }

    /// <summary>
    /// Takes any value so that numbers and ready-made texts share one path; the invariant culture
    /// keeps the settings alike on every host.
    /// </summary>
    private static KeyValuePair<string, string> Setting(string key, object value) =>
        new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
}
