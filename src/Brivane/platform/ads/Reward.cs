namespace Brivane.Platform.Ads;

/// <summary>The reward a rewarded advertisement reports when the user has earned it.</summary>
public readonly record struct Reward(string Type, double Amount);
