namespace Brivane.Platform;

/// <summary>Where the outputs of xoshiro256** come from: the generator's fields or a copy of its state.</summary>
internal interface IXoshiroSteps
{
    /// <summary>The next output, the state moved on one step.</summary>
    ulong NextUInt64();
}
