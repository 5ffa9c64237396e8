using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// What a replay file says about its run before the first frame: everything besides the input that the
/// game's course depends on (the seed, the start of the frame clock, the scene, the language, the demo
/// networks' settings and the store the run started from), the window's size and the command line.
/// </summary>
public sealed record ReplayHeader
{
    /// <summary>The name every replay file carries in its first line.</summary>
    public const string FormatName = "brivane-replay";

    /// <summary>The version of the file format this game writes: 2 adds the gamepad to the frames.</summary>
    public const int FormatVersion = 2;

    /// <summary>The oldest version this game still reads (its frames have no gamepad).</summary>
    public const int OldestReadVersion = 1;

    public ulong Seed { get; init; }

    /// <summary>The wall-clock time of the first frame; the frame clock moves on from it.</summary>
    public DateTimeOffset Start { get; init; }

    public string Scene { get; init; } = string.Empty;

    public SystemLanguage Language { get; init; } = SystemLanguage.Other;

    /// <summary>The window's size in pixels, or null for a run without a window.</summary>
    public (int Width, int Height)? Window { get; init; }

    public DemoAdOptions Ads { get; init; } = new();

    /// <summary>The store's files as they were when the run started, by file name (none for a fresh store).</summary>
    public IReadOnlyDictionary<string, byte[]> Store { get; init; } = new Dictionary<string, byte[]>();

    /// <summary>The command line of the recorded run, for the reader (the replay goes by the fields above).</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
}
