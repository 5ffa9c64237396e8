namespace Brivane.Sim.Report;

/// <summary>
/// The standard error of a run's ratios by batch means: each chunk of a run is a batch, and the spread of
/// the chunks' ratios over the square root of their number estimates the error of the whole run's ratio. The
/// counters make spins depend on each other over a few hundred spins only, far less than a chunk.
/// </summary>
public sealed class BatchSpread
{
    /// <summary>Fewer chunks than this give no error.</summary>
    public const int MinBatches = 8;

    private readonly Dictionary<string, List<double>> ratios = new();

    public void Add(string name, long part, long whole)
    {
        if (whole == 0)
        {
            return;
        }

        if (!ratios.TryGetValue(name, out var list))
        {
            ratios[name] = list = [];
        }

        list.Add((double)part / whole);
    }

    /// <summary>The standard error of the named ratio, or null with too few chunks.</summary>
    public double? Error(string name)
    {
        if (!ratios.TryGetValue(name, out var list) || list.Count < MinBatches)
        {
            return null;
        }

        var mean = list.Average();
        var variance = list.Sum(x => (x - mean) * (x - mean)) / (list.Count - 1);
        return Math.Sqrt(variance / list.Count);
    }
}
