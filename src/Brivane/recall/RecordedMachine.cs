namespace Brivane.Recall;

/// <summary>Which machine a round was played on; the number is the one stored in history.json and stats.json.</summary>
public enum RecordedMachine
{
    Main = 0,
    Second = 1,
}
