namespace Brivane.Sim.Exact;

/// <summary>One part of a spin class: a kind's figures (over all its outcomes or its winning or losing ones) and its share of the group.</summary>
public sealed record ClassPart(double Share, KindFigures Figures, bool IsLosingFrame = false);

/// <summary>
/// The spins of one class of the counters' chain (a group and whether it won, see <see cref="CounterChain"/>):
/// the kinds it is made of, each with its share of the group's spins. The class's mean of a figure weighs
/// each part's sum by its share.
/// </summary>
public sealed record SpinClass(int Group, bool Won, IReadOnlyList<ClassPart> Parts)
{
    public int Index => CounterChain.ClassOf(Group, Won);

    /// <summary>The chance that a spin of the group falls in this class.</summary>
    public double ChanceInGroup => Parts.Sum(p => p.Share * p.Figures.WeightShare);

    /// <summary>The class's mean of a figure, given each part's sum of it over the part's denominator.</summary>
    public double Mean(Func<KindFigures, double> partSum)
    {
        var chance = ChanceInGroup;
        return chance == 0 ? 0 : Parts.Sum(p => p.Share * partSum(p.Figures)) / chance;
    }

    /// <summary>The share of the class's spins that are losing frames.</summary>
    public double LosingFrameShare
    {
        get
        {
            var chance = ChanceInGroup;
            return chance == 0 ? 0 : Parts.Where(p => p.IsLosingFrame).Sum(p => p.Share * p.Figures.WeightShare) / chance;
        }
    }
}
