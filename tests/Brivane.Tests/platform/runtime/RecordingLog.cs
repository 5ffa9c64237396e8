using Brivane.Platform;

namespace Brivane.Tests.Platform.Runtime;

/// <summary>A log that keeps its lines, for asserting the exact texts.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Lines { get; } = new();

    public bool IsInfoEnabled => true;

    public void Info(string line) => Lines.Add(line);

    public void Error(string line) => Lines.Add("ERROR " + line);
}
