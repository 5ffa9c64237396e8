using Brivane.Platform.Replay;

namespace Brivane.Desktop;

/// <summary>
/// A run that records (the file opened, the header without the window's size, which the window gives) or
/// replays (the file read), on the frame clock the demo networks go by.
/// </summary>
public sealed record RunTape(FrameClock Clock)
{
    /// <summary>The open file a recording goes to, with its path for the log.</summary>
    public (Stream File, string Path, ReplayHeader Header)? Recording { get; init; }

    public ReplayFile? Replay { get; init; }
}
