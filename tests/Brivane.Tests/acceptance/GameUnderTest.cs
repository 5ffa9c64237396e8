using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brivane.Desktop;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// The built game run as a process in a window on a display, driven from outside through XTEST (xdotool)
/// and watched through its screenshots and its log file. Every wait polls a condition with a time-out.
/// </summary>
public sealed class GameUnderTest : IDisposable
{
    /// <summary>The game's virtual screen, in the units the templates place buttons in.</summary>
    public const float VirtualWidth = 720f, VirtualHeight = 1280f;

    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(40);
    private static readonly TimeSpan HoldFor = TimeSpan.FromMilliseconds(90);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly string display;
    private readonly int windowWidth;
    private readonly int windowHeight;
    private int logMark;

    private GameUnderTest(Process process, string display, string dataFolder, int width, int height)
    {
        this.process = process;
        this.display = display;
        DataFolder = dataFolder;
        windowWidth = width;
        windowHeight = height;
    }

    public string DataFolder { get; }

    public string LogPath => Path.Combine(DataFolder, "brivane.log");

    public string Window { get; private set; } = string.Empty;

    public int ProcessId => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>What the process wrote to its standard output and error so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Starts the game on <paramref name="display"/> in a window of <paramref name="width"/> × <paramref name="height"/> and waits for its window.</summary>
    public static GameUnderTest Start(string display, string dataFolder, int width, int height, params string[] options)
    {
        // The log of an earlier run on the same folder is not this run's.
        var earlier = File.Exists(Path.Combine(dataFolder, "brivane.log")) ? File.ReadAllLines(Path.Combine(dataFolder, "brivane.log")).Length : 0;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add(typeof(GameCommand).Assembly.Location);
        foreach (var argument in new[] { "--data-dir", dataFolder, "--window-size", $"{width}x{height}" }.Concat(options))
        {
            start.ArgumentList.Add(argument);
        }

        var game = new GameUnderTest(Process.Start(start)!, display, dataFolder, width, height) { logMark = earlier };
        game.process.OutputDataReceived += (_, line) => game.Append(line.Data);
        game.process.ErrorDataReceived += (_, line) => game.Append(line.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the game's window is mapped and gives it the keyboard focus.</summary>
    public void WaitForWindow(TimeSpan timeout)
    {
        var found = string.Empty;
        Poll(() =>
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"the game ended with exit code {process.ExitCode} before its window showed: {Output}");
            }

            found = Xdotool(false, "search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? string.Empty;
            return found.Length > 0;
        }, timeout, "the game's window");
        Window = found;
        Xdotool(true, "windowfocus", "--sync", Window);
    }

    /// <summary>Presses and releases a key (an X keysym such as "space", "Return", "1", "shift+r"), held for a moment as a finger would.</summary>
    public void Key(string keys)
    {
        Xdotool(true, "keydown", keys);
        Thread.Sleep(HoldFor);
        Xdotool(true, "keyup", keys);
        Thread.Sleep(HoldFor);
    }

    /// <summary>A held click (down, a moment, up) at a point of the virtual screen.</summary>
    public void Click(float virtualX, float virtualY)
    {
        var scale = Math.Min(windowWidth / VirtualWidth, windowHeight / VirtualHeight);
        var x = (int)Math.Round(((windowWidth - (VirtualWidth * scale)) / 2f) + (virtualX * scale));
        var y = (int)Math.Round(((windowHeight - (VirtualHeight * scale)) / 2f) + (virtualY * scale));
        Xdotool(true, "mousemove", "--window", Window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(HoldFor);
        Xdotool(true, "mousedown", "1");
        Thread.Sleep(HoldFor);
        Xdotool(true, "mouseup", "1");
        Thread.Sleep(HoldFor);
    }

    /// <summary>Saves what the window shows as a PNG file.</summary>
    public void Screenshot(string path) => Tools.Run(display, "import", "-window", Window, "png:" + path);

    /// <summary>The log's lines (timestamps cut off).</summary>
    public IReadOnlyList<string> LogLines()
    {
        if (!File.Exists(LogPath))
        {
            return [];
        }

        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(StripTime).ToList();
    }

    /// <summary>From now on <see cref="WaitForLog"/> looks only at lines written after this call.</summary>
    public void MarkLog() => logMark = LogLines().Count;

    /// <summary>Waits for a log line after the mark matching <paramref name="pattern"/>; the mark moves past it.</summary>
    public Match WaitForLog(string pattern, TimeSpan timeout)
    {
        var regex = new Regex(pattern, RegexOptions.CultureInvariant);
        Match? found = null;
        Poll(() =>
        {
            var lines = LogLines();
            for (var index = logMark; index < lines.Count; index++)
            {
                var match = regex.Match(lines[index]);
                if (match.Success)
                {
                    found = match;
                    logMark = index + 1;
                    return true;
                }
            }

            if (process.HasExited)
            {
                throw new InvalidOperationException($"the game ended (exit code {process.ExitCode}) while waiting for /{pattern}/");
            }

            return false;
        }, timeout, $"a log line /{pattern}/", () => string.Join("\n", LogLines().TakeLast(25)));
        return found!;
    }

    /// <summary>Whether a line after the mark matches, without moving the mark.</summary>
    public bool LoggedSinceMark(string pattern) =>
        LogLines().Skip(logMark).Any(line => Regex.IsMatch(line, pattern, RegexOptions.CultureInvariant));

    /// <summary>Waits for the process to end by itself.</summary>
    public void WaitForExit(TimeSpan timeout) => Poll(() => process.HasExited, timeout, "the game to end");

    /// <summary>Ends the process at once (SIGKILL), as a power cut or a killed task would.</summary>
    public void KillHard()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>Polls <paramref name="done"/> until it holds; a <see cref="TimeoutException"/> names <paramref name="what"/> after <paramref name="timeout"/>.</summary>
    public static void Poll(Func<bool> done, TimeSpan timeout, string what, Func<string>? context = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > timeout)
            {
                throw new TimeoutException($"waited {timeout.TotalSeconds:F0} s for {what}" + (context is null ? string.Empty : $"; last log lines:\n{context()}"));
            }

            Thread.Sleep(PollEvery);
        }
    }

    public void Dispose()
    {
        KillHard();
        process.Dispose();
    }

    private string Xdotool(bool check, params string[] arguments)
    {
        try
        {
            return Tools.Run(display, "xdotool", arguments);
        }
        catch (InvalidOperationException) when (!check)
        {
            return string.Empty;
        }
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }

    /// <summary>"2026-12-26T05:08:13.919Z INFO  Data folder: ..." becomes "INFO  Data folder: ...".</summary>
    private static string StripTime(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return space > 0 && char.IsDigit(line[0]) ? line[(space + 1)..].TrimEnd('\r') : line.TrimEnd('\r');
    }
}
