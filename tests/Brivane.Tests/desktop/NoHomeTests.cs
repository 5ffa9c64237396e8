/*
 * Starts the built program as a separate process, since the home variable and the working
 * directory belong to a whole process and changing them here would disturb other tests. The single
 * frame asked for keeps a wrongly accepted start short, and the test then checks the exit code,
 * the message and the untouched start folder.
 */
using System.Diagnostics;
using Brivane.Desktop;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.Desktop;

/// <summary>The game started with no usable home and no XDG_DATA_HOME: refused, never a folder relative to where it was started.</summary>
public sealed class NoHomeTests : IDisposable
{
    private readonly TempFolder startedIn = new();

    public void Dispose() => startedIn.Dispose();

    [SkippableTheory]
    [InlineData("/nonexistent-brivane-home")]
    [InlineData("relative-home")]
    public void Without_a_usable_home_the_game_refuses_to_start_with_exit_code_2_and_one_message(string home)
    {
        Skip.If(OperatingSystem.IsWindows(), "the home folder is the profile's on Windows");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = startedIn.Path,
        };
        start.ArgumentList.Add(typeof(GameCommand).Assembly.Location);
        start.ArgumentList.Add("--exit-after-frames");
        start.ArgumentList.Add("1");
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        // With no display variables either, a refusal that came only after opening a window would
        // show a different error.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; a full pipe would otherwise block it and
        // the wait would time out.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end");

        Assert.Equal(2, process.ExitCode);
        var message = Assert.Single(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("brivane: ", message);
        Assert.Contains("--data-dir", message);
        Assert.Contains("XDG_DATA_HOME", message);
        Assert.Equal(string.Empty, output.Result);
        // "relative-home" would resolve to a path inside this folder, so an empty folder shows
        // that it was not used.
        Assert.Empty(Directory.GetFileSystemEntries(startedIn.Path));
    }
}
