/*
 * Pins down how RaylibLog.MeansNoWindow tells a raylib message that leaves the game without a
 * window from one it can run on after. The answer depends on the text and on whether the window is
 * still being opened: the same 65550 message is true during opening and false later.
 */
using Brivane.Desktop.Window;
using Raylib_cs;

namespace Brivane.Tests.Desktop.Window;

public sealed class RaylibLogTests
{
    /// <summary>
    /// The audio row shares "Failed to initialize" with rows that end the game, so those words
    /// alone must not decide. The last row has no number after "Error:" and must give false rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :62", true, true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65542 Description: GLX: GLX extension not found", true, true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65543 Description: GLX: Failed to create context", true, true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW", false, true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize Window", false, true)]
    [InlineData(TraceLogLevel.Fatal, "PLATFORM: Failed to initialize graphics device", false, true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :62", false, false)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65544 Description: X11: Failed to get IM", true, false)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window icon", true, false)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to determine Monitor to center Window", true, false)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", false, false)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: Description: odd", true, false)]
    public void Only_the_messages_after_which_raylib_has_no_window_end_the_game(TraceLogLevel level, string message, bool whileOpening, bool ends)
    {
        Assert.Equal(ends, RaylibLog.MeansNoWindow(level, message, whileOpening));
    }
}
