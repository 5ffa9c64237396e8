/*
 * Collects information and error lines in memory in two lists, which tests read back as copies.
 */
using Brivane.Platform;

namespace Brivane.Tests.Platform.Logging;

/// <summary>A log that keeps its lines, for tests; safe to call from the store's writer thread.</summary>
public sealed class RecordingLog : ILog
{
    /// <summary>
    /// Also the lock object for both lists: code touching errors must lock infos too.
    /// </summary>
    private readonly List<string> infos = new();
    private readonly List<string> errors = new();

    public bool IsInfoEnabled => true;

    public IReadOnlyList<string> Infos
    {
        get
        {
            lock (infos)
            {
                // A copy, so a test can walk it while another thread is still adding lines.
                return infos.ToArray();
            }
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (infos)
            {
                return errors.ToArray();
            }
        }
    }

    public void Info(string line)
    {
        lock (infos)
        {
            infos.Add(line);
        }
    }

    public void Error(string line)
    {
        lock (infos)
        {
            errors.Add(line);
        }
    }
}
