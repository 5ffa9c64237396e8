namespace Brivane.Machine;

/// <summary>Where the flow after a kept win stands: a fever check to run, or where it ends.</summary>
public enum PostWinStep
{
    /// <summary>Check meter I (bonus game I).</summary>
    CheckBonus01,

    /// <summary>Check meter II (bonus game II).</summary>
    CheckBonus02,

    /// <summary>Check meter III (free spins).</summary>
    CheckBonus03,

    /// <summary>No further check: free spins are pending, so they are played next.</summary>
    FreePlay,

    /// <summary>No further check: the round is over.</summary>
    End,
}
