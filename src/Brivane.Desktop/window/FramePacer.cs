using System.Diagnostics;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Keeps the loop at 60 frames a second on a fixed grid of deadlines, whether a frame was shown or not
/// (a display's vsync, where there is one, only makes the wait shorter). A loop that falls more than a
/// frame behind starts a new grid rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double deadline;

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        var now = clock.Elapsed.TotalSeconds;
        deadline += FrameSeconds;
        if (deadline < now - FrameSeconds)
        {
            deadline = now;
        }

        if (deadline > now)
        {
            Raylib.WaitTime(deadline - now);
        }
    }
}
