namespace Brivane.Platform;

/// <summary>A log that drops every line (the simulator, the benchmarks).</summary>
public sealed class NullLog : ILog
{
    public static readonly NullLog Instance = new();

    public bool IsInfoEnabled => false;

    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
