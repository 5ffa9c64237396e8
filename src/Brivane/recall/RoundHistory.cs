namespace Brivane.Recall;

/// <summary>
/// The last <see cref="Capacity"/> rounds of one machine, oldest first; the newest may still be being
/// played. Rounds pushed out are reused for the next ones.
/// </summary>
public sealed class RoundHistory
{
    public const int Capacity = 10;

    private readonly List<RoundRecord> rounds = new(Capacity);
    private readonly Stack<RoundRecord> spare = new();

    public RoundHistory(RecordedMachine machine) => Machine = machine;

    public RecordedMachine Machine { get; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<RoundRecord> Rounds => rounds;

    public int Count => rounds.Count;

    /// <summary>The newest round, or null before the first.</summary>
    public RoundRecord? Newest => rounds.Count > 0 ? rounds[^1] : null;

    /// <summary>A cleared round added as the newest; the oldest leaves when there are already <see cref="Capacity"/>.</summary>
    public RoundRecord Add()
    {
        RoundRecord round;
        if (rounds.Count >= Capacity)
        {
            round = rounds[0];
            rounds.RemoveAt(0);
        }
        else
        {
            round = spare.Count > 0 ? spare.Pop() : new RoundRecord();
        }

        round.Clear();
        round.Machine = Machine;
        rounds.Add(round);
        return round;
    }

    public void Clear()
    {
        foreach (var round in rounds)
        {
            spare.Push(round);
        }

        rounds.Clear();
    }
}
