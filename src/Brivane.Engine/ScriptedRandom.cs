namespace Brivane.Platform;

/// <summary>
/// A test double that returns scripted draws in order. Each draw is checked against the range asked
/// for, and a script that runs out fails loudly, so a test sees every draw an operation makes.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> draws;

    public ScriptedRandom(params int[] draws) => this.draws = new Queue<int>(draws);

    /// <summary>Draws not used yet; a test usually asserts 0 at its end.</summary>
    public int Remaining => draws.Count;

    /// <summary>The ranges asked for so far, in order, as (min, max) pairs.</summary>
    public List<(int Min, int Max)> Asked { get; } = new();

    public void Add(params int[] more)
    {
        foreach (var d in more)
        {
            draws.Enqueue(d);
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (draws.Count == 0)
        {
            throw new InvalidOperationException($"Scripted random ran out at draw {Asked.Count}, asked for [{minInclusive}, {maxExclusive}).");
        }

        var value = draws.Dequeue();
        if (value < minInclusive || value >= maxExclusive)
        {
            throw new InvalidOperationException($"Scripted draw {Asked.Count} is {value}, outside the asked range [{minInclusive}, {maxExclusive}).");
        }

        return value;
    }
}
