namespace Brivane.Recall;

/// <summary>Coins granted during a round besides its wins.</summary>
public readonly record struct RecordedReward(RewardKind Kind, long Coins);
