using System.Diagnostics;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// An X server of the test's own (Xvfb on a display number it picks itself), so no other window takes the
/// keyboard focus the input events go to.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":5".</summary>
    public string Name { get; }

    /// <summary>Why the tests that need a display and xdotool cannot run here, or null when they can.</summary>
    public static string? Missing()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool", "import" })
        {
            if (Tools.Find(tool) is null)
            {
                return $"{tool} is not installed (.ci/run installs it)";
            }
        }

        return OperatingSystem.IsLinux() ? null : "the real-window runs need Linux with Xvfb";
    }

    /// <summary>Skips the test when the tools are missing outside CI; in CI their absence fails it.</summary>
    public static void SkipUnlessAvailable()
    {
        var missing = Missing();
        Assert.False(missing is not null && Environment.GetEnvironmentVariable("CI") == "true", missing);
        Skip.If(missing is not null, missing);
    }

    /// <summary>Starts Xvfb with one screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static PrivateDisplay Start(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number");
        }

        return new PrivateDisplay(server, ":" + number.Result.Trim());
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }
}
