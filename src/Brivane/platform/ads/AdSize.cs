namespace Brivane.Platform.Ads;

/// <summary>A banner size in screen pixels.</summary>
public readonly record struct AdSize(int Width, int Height);
