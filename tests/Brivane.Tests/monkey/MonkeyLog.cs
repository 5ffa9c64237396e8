using Brivane.Platform;

namespace Brivane.Tests.Monkey;

/// <summary>The monkey's log: keeps the last lines for a failure's report and notes the first exception logged.</summary>
/// <param name="keepAll">Every line is kept as well (<see cref="All"/>), to compare a run with its replay.</param>
public sealed class MonkeyLog(bool keepAll = false) : ILog
{
    private readonly Queue<string> last = new();

    private readonly List<string>? all = keepAll ? new() : null;

    /// <summary>Every line, when kept.</summary>
    public IReadOnlyList<string> All
    {
        get
        {
            lock (last)
            {
                return all?.ToArray() ?? [];
            }
        }
    }

    public bool IsInfoEnabled => true;

    /// <summary>The first logged line that reports an exception, or null.</summary>
    public string? Fault { get; private set; }

    public void Info(string message) => Add("I: " + message);

    public void Error(string message) => Add("E: " + message);

    public string Tail()
    {
        lock (last)
        {
            return string.Join("\n", last);
        }
    }

    private void Add(string line)
    {
        lock (last)
        {
            last.Enqueue(line);
            all?.Add(line);
            if (last.Count > 40)
            {
                last.Dequeue();
            }

            if (Fault is null && line.Contains("Exception", StringComparison.Ordinal))
            {
                Fault = line;
            }
        }
    }
}
