using Brivane.Platform;

namespace Brivane.Bench;

/// <summary>A log that asks for every line and keeps none, so a frame's figure holds building its lines and nothing of writing them.</summary>
internal sealed class BenchLog : ILog
{
    public static readonly BenchLog Instance = new();

    public bool IsInfoEnabled => true;

    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
