using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>A log that keeps every line, to check the machine's per-spin lines.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Lines { get; } = new();

    public bool IsInfoEnabled => true;

    public void Info(string line) => Lines.Add(line);

    public void Error(string line) => Lines.Add("ERROR " + line);
}
