namespace Brivane.Platform.Runtime;

/// <summary>
/// What a backend gives the game loop: frames with their clock and input, a way to show the frame's
/// draw commands, sound, and the device services. The raylib window and the headless test host are the
/// two implementations; the loop and every screen are the same on both.
/// </summary>
public interface IBackend
{
    IAudioOutput Audio { get; }

    IHostPlatform Host { get; }

    /// <summary>
    /// Waits for the next frame (vsync on a window), polls input and returns it. False when the program
    /// should end (window closed, <see cref="IHostPlatform.Quit"/> called).
    /// </summary>
    bool BeginFrame(out FrameInput input);

    /// <summary>Draws the frame's commands in order over a cleared screen and shows the result.</summary>
    void Present(DrawList frame);
}
