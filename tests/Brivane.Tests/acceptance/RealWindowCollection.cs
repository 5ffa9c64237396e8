namespace Brivane.Tests.Acceptance;

/// <summary>The real-window runs take one after another, so each has the machine's cores for its window and its timings.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real-window runs";
}
