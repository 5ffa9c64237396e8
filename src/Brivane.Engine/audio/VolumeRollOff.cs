namespace Brivane.Platform.Runtime;

/// <summary>How a positioned source would fade with distance. Recorded only: the game's sound is not positioned.</summary>
public enum VolumeRollOff
{
    Logarithmic,
    Linear,
}
