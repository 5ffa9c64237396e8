namespace Brivane.Recall;

/// <summary>What granted coins during a round besides its wins.</summary>
public enum RewardKind
{
    /// <summary>A rewarded advertisement watched to its end.</summary>
    Advertisement = 0,

    /// <summary>The spin mission's bonus.</summary>
    SpinMission = 1,
}
