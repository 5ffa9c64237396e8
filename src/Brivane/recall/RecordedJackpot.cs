namespace Brivane.Recall;

/// <summary>A jackpot paid: the all-nine code that took it and the coins it paid.</summary>
public readonly record struct RecordedJackpot(int Code, long Coins);
