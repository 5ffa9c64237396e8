using System.Collections.Concurrent;
using Brivane.Platform;

namespace Brivane.Shell;

/// <summary>The screens' text state machines: every change of state is one debug log line.</summary>
public static class PlayFlow
{
    /// <summary>More distinct lines than the screens' state tables hold are built each time rather than kept.</summary>
    private const int MaxKeptLines = 1024;

    /// <summary>
    /// Each change's line, built once: the states are the screens' constants, so a round of play repeats
    /// the same few changes and logs them without allocating.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Prefix, string From, string To), string> Lines = new();

    /// <summary>Logs <paramref name="prefix"/>, the old state, "-->" and <paramref name="go"/>, then sets the state.</summary>
    public static void Change(string prefix, ref string state, string go)
    {
        if (Services.Log.IsInfoEnabled)
        {
            Services.Log.Info(Line(prefix, state, go));
        }

        state = go;
    }

    private static string Line(string prefix, string from, string to)
    {
        var key = (prefix, from, to);
        if (Lines.TryGetValue(key, out var line))
        {
            return line;
        }

        line = prefix + from + "-->" + to;
        if (Lines.Count < MaxKeptLines)
        {
            Lines.TryAdd(key, line);
        }

        return line;
    }
}
