namespace Brivane.Sim;

public enum SimMachine
{
    Main,
    Second,
}

/// <summary>What one simulator run plays.</summary>
public sealed record SimSettings
{
    public SimMachine Machine { get; init; } = SimMachine.Main;

    /// <summary>Paid spins to play.</summary>
    public long Spins { get; init; } = 10_000_000;

    public int BetRed { get; init; } = 1;

    public int BetBlue { get; init; } = 1;

    /// <summary>The second machine's stake in coins.</summary>
    public int Bet { get; init; } = 80;

    public ulong Seed { get; init; }

    public int Threads { get; init; } = Environment.ProcessorCount;

    /// <summary>Play the fever meters, bonus games and free spins of the main machine.</summary>
    public bool Features { get; init; }

    /// <summary>The machine credit held during the run; it sets the losing-frame rate.</summary>
    public long Credit { get; init; } = 10000;
}
