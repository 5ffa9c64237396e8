namespace Brivane.Recall;

/// <summary>What granted coins during a round besides its wins.</summary>
public enum RewardKind
{
    /// <summary>A rewarded advertisement watched to its end.</summary>
    Advertisement = 0,

    /// <summary>The spin mission's bonus.</summary>
    SpinMission = 1,

    /// <summary>The empty-purse refill after a spin took the credit below zero.</summary>
    Refill = 2,
}
