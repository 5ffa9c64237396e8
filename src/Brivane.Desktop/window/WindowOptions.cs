using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Window;

/// <summary>How the window runs: its size, the automation for tests and CI, and the font setting.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's client size in pixels; null for three quarters of the monitor's height.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Ends the program after this many frames (0: runs until closed).</summary>
    public long ExitAfterFrames { get; init; }

    /// <summary>Frames to capture, by frame number (the first frame is 1), as PNG files.</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>A font file to draw texts with ("path" or "path#face"), or null to ask fontconfig.</summary>
    public string? Font { get; init; }

    /// <summary>The language the game takes as the system's (--lang), or null to read the system's own.</summary>
    public SystemLanguage? Language { get; init; }
}
