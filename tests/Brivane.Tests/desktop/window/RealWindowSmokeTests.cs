using System.Diagnostics;
using Brivane.Desktop;
using SkiaSharp;

namespace Brivane.Tests.Desktop.Window;

/// <summary>Starts the desktop program in a real window, captures a frame and checks the picture is a real frame and the run's effects.</summary>
public sealed class RealWindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brivane-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    private static string? NoDisplay() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display to open a window on (DISPLAY is not set); .ci/run starts Xvfb for this test"
            : null;

    [SkippableFact]
    public void The_gallery_opens_in_a_window_and_its_screenshot_of_the_landed_reels_is_a_full_picture()
    {
        var shot = Path.Combine(folder, "reels.png");
        RunGame("--scene", "gallery", "--window-size", "540x960", "--data-dir", folder, "--screenshot", $"420:{shot}", "--exit-after-frames", "425");

        AssertFullPicture(shot);
        var log = File.ReadAllText(Path.Combine(folder, "brivane.log"));
        Assert.Contains("Screenshot of frame 420", log);
    }

    [SkippableFact]
    public void The_game_starts_on_the_loading_screen_opens_the_lobby_with_the_wheel_and_keeps_the_store_when_closed()
    {
        var shot = Path.Combine(folder, "lobby.png");
        RunGame("--window-size", "540x960", "--data-dir", folder, "--ads", "off", "--lang", "en", "--screenshot", $"390:{shot}", "--exit-after-frames", "400");

        AssertFullPicture(shot);
        var log = File.ReadAllText(Path.Combine(folder, "brivane.log"));
        Assert.Contains("Start-up load: 10000 coins, 1 tickets", log);
        Assert.Contains("Lucky Bonus Game: Pa_Ini-->Pa_Play", log);
        Assert.Contains("Shutdown: 2 screen(s) wrote what they held", log);
        if (OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture == System.Runtime.InteropServices.Architecture.X64)
        {
            // Quick clicks are seen only when the mouse comes from the window system's queue.
            Assert.Contains("Window: mouse buttons and F11 / Alt+Enter come from the window system's event queue", log);
        }
        var stored = File.ReadAllText(Path.Combine(folder, "prefs.json"));
        Assert.Contains("\"Vorn022_Credit\": \"10000\"", stored);
        Assert.Contains("\"Lmn_Tickets\": 1", stored);
    }

    /// <summary>Runs the program to its end with <paramref name="arguments"/>; skips when no display can be had outside CI.</summary>
    private static void RunGame(params string[] arguments)
    {
        var noDisplay = NoDisplay();
        // CI provides a display; a missing one there is a fault, not a reason to skip.
        Assert.False(noDisplay is not null && Environment.GetEnvironmentVariable("CI") == "true", noDisplay);
        Skip.If(noDisplay is not null, noDisplay);

        var program = typeof(GameCommand).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { program }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end after its frames");
        }

        // A display variable that leads to no usable display (no X server behind it) is the same as none.
        var unusable = process.ExitCode == 1 && errors.Result.Contains("no display to open the game window on", StringComparison.Ordinal);
        Assert.False(unusable && Environment.GetEnvironmentVariable("CI") == "true", errors.Result);
        Skip.If(unusable, "the display could not be opened: " + errors.Result.Trim());
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {errors.Result}{output.Result}");
    }

    /// <summary>The screenshot exists at the window's size and shows a finished frame, not a blank one.</summary>
    private static void AssertFullPicture(string shot)
    {
        Assert.True(File.Exists(shot), "no screenshot was written");
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var colours = new HashSet<uint>();
        foreach (var pixel in picture.Pixels)
        {
            colours.Add((uint)pixel);
        }

        Assert.True(colours.Count > 2000, $"only {colours.Count} colours: the window shows no finished frame");
    }
}
