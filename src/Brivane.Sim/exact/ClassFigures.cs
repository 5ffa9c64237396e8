namespace Brivane.Sim.Exact;

/// <summary>
/// The per-spin figures of a machine as the mixture of its spin classes in their long-run shares, each with
/// the error variance of a long run's average (the single spin's variance plus the serial covariance that
/// the counters bring in).
/// </summary>
public sealed class ClassFigures
{
    private readonly SpinClass[] classes;
    private readonly ChainSolution chain;
    private readonly long stake;
    private readonly double[] means = new double[CounterChain.Classes];

    public ClassFigures(SpinClass[] classes, ChainSolution chain, long stake)
    {
        this.classes = classes;
        this.chain = chain;
        this.stake = stake;
        Mean = Mix(f => f.Mean);
        var square = Mix(f => f.MeanSquare);
        Variance = Math.Max(0, square - (Mean * Mean));
    }

    public double Mean { get; }

    public double Variance { get; }

    public double StdDev => Math.Sqrt(Variance);

    /// <summary>The RTP, the standard deviation of the win and the frequencies, under the Monte Carlo sheet's labels.</summary>
    public List<ExactFigure> Summary(bool withForcedLines)
    {
        var (mean, stdDev) = (Mean, StdDev);
        var figures = new List<ExactFigure>
        {
            new("RTP", mean / stake, Serial(Variance, c => c.Mean(f => f.Mean)) / ((double)stake * stake), IsShare: true),
        };

        // A sample's variance averages (win − mean)², and its square root moves by half as much, relatively.
        var square = Mix(f => f.MeanSquare);
        var cube = Mix(f => f.MeanCube);
        var fourth = Mix(f => f.MeanFourth);
        var centralFourth = fourth - (4 * mean * cube) + (6 * mean * mean * square) - (3 * mean * mean * mean * mean);
        var squaresError = Serial(
            Math.Max(0, centralFourth - (Variance * Variance)),
            c => c.Mean(f => f.MeanSquare) - (2 * mean * c.Mean(f => f.Mean)) + (mean * mean));
        figures.Add(new("standard deviation", stdDev, Variance > 0 ? squaresError / (4 * Variance) : 0, IsShare: false));

        figures.Add(Share("hit frequency", c => c.Mean(f => f.HitChance)));
        figures.Add(Share("all-nine spins", c => c.Group == CounterChain.AllNineGroup ? 1 : 0));
        figures.Add(Share("all-eight spins", c => c.Group == CounterChain.AllEightGroup ? 1 : 0));
        figures.Add(Share("all-nine wins", c => c.Mean(f => f.AllNineChance)));
        if (withForcedLines)
        {
            figures.Add(Share("forced-line spins", c => c.Group == CounterChain.ForcedGroup ? 1 : 0));
        }

        figures.Add(Share("losing frames", c => c.LosingFrameShare));
        return figures;
    }

    /// <summary>Each source's share of the stake, hits per spin and error, in the Monte Carlo sheet's rows.</summary>
    public List<ExactRow> Rows(PayModel pay, string linesGroup, string[] lineNames, string allNineGroup, string[] allNineNames)
    {
        var rows = new List<ExactRow>();
        ExactRow Row(string group, string name, int source)
        {
            double Part(System.Numerics.BigInteger[] sums, KindFigures f) => Fraction.ToDouble(sums[source], f.Denominator);
            var coins = Mix(f => Part(f.SourceCoins, f));
            var squares = Mix(f => Part(f.SourceSquares, f));
            var error = Serial(Math.Max(0, squares - (coins * coins)), c => c.Mean(f => Part(f.SourceCoins, f)));
            return new ExactRow(group, name, coins / stake, Mix(f => Part(f.SourceHits, f)), error / ((double)stake * stake));
        }

        for (var type = 0; type < PayModel.LineSources; type++)
        {
            rows.Add(Row(linesGroup, lineNames[type], type));
        }

        for (var colour = 1; colour <= 3; colour++)
        {
            for (var count = 2; count <= 9; count++)
            {
                rows.Add(Row(ParSheetBuilder.SevensGroup, ParSheetBuilder.SevenName(colour, count), PayModel.SevenSource(colour, count)));
            }
        }

        for (var code = 1; code <= pay.SourceCount - PayModel.FirstAllNineSource; code++)
        {
            rows.Add(Row(allNineGroup, allNineNames[code], PayModel.FirstAllNineSource + code - 1));
        }

        return rows;
    }

    /// <summary>The long-run mean of a figure given by each part's sum over its denominator.</summary>
    private double Mix(Func<KindFigures, double> partSum) => classes.Sum(c => chain.ClassShares[c.Index] * c.Mean(partSum));

    /// <summary>A share of spins (the mean of an indicator), with the indicator's error.</summary>
    private ExactFigure Share(string name, Func<SpinClass, double> classMean)
    {
        var p = classes.Sum(c => chain.ClassShares[c.Index] * classMean(c));
        return new ExactFigure(name, p, Serial(p * (1 - p), classMean), IsShare: true);
    }

    private double Serial(double singleSpinVariance, Func<SpinClass, double> classMean)
    {
        Array.Clear(means);
        foreach (var c in classes)
        {
            means[c.Index] = classMean(c);
        }

        return CounterChain.SerialVariance(chain, singleSpinVariance, means);
    }
}
