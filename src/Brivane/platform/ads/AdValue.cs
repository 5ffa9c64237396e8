namespace Brivane.Platform.Ads;

/// <summary>What an advertisement earned, as reported by a paid event: micros of the currency.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
