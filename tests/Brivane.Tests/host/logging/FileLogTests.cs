/*
 * Writes through FileLog into a temporary folder, with a string writer as the console and a clock
 * that stands still, then reads both back. The fixed time lets whole lines be compared. Each test
 * flushes or disposes the log before it reads the file. The cases cover line format, escaping,
 * cutting long text, rotation, and what remains when the file is unavailable or the log is
 * disposed.
 */
using Brivane.Platform.Logging;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.Platform.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter console = new();
    private readonly FixedTime time = new(new DateTimeOffset(2026, 12, 23, 4, 30, 0, 123, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    private string LogPath => folder.File(FileLog.FileName);

    [Fact]
    public void Lines_reach_the_console_and_the_file_with_time_and_level()
    {
        using var log = new FileLog(LogPath, console, time);
        log.Info("Random seed: 123");
        log.Error("two\nlines");
        log.Flush();

        // The newline inside the message became a space, so one entry stays one line. INFO is
        // padded to the width of ERROR, which keeps the texts aligned.
        string[] expected = ["2026-12-23T04:30:00.123Z INFO  Random seed: 123", "2026-12-23T04:30:00.123Z ERROR two lines"];
        Assert.Equal(expected, File.ReadAllLines(LogPath));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("colour \u001b[31mred\u001b[0m", @"colour \x1B[31mred\x1B[0m")]
    [InlineData("bell \u0007 backspace \b nul \0 delete \u007f", @"bell \x07 backspace \x08 nul \x00 delete \x7F")]
    [InlineData("C1 \u009b2J next line \u0085", @"C1 \x9B2J next line \x85")]
    [InlineData("separators \u2028 \u2029", @"separators \u2028 \u2029")]
    [InlineData("tab\tcr\rlf\n中文 ✓", "tab cr lf 中文 ✓")]
    public void Control_characters_reach_neither_the_terminal_nor_the_file(string text, string shown)
    {
        using var log = new FileLog(LogPath, console, time);
        log.Error(text);
        log.Flush();

        var line = "2026-12-23T04:30:00.123Z ERROR " + shown;
        Assert.Equal([line], File.ReadAllLines(LogPath));
        Assert.Equal(line + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void A_huge_value_is_cut_so_the_log_still_rotates_at_its_limit()
    {
        // One uncut message of 5 million characters would exceed the 64 KB limit many times over,
        // and no rotation could keep a file within it.
        var message = $"Stored state: the text {new string('7', 5_000_000)} is not a number";
        using (var log = new FileLog(LogPath, console, time, maxBytes: 64 * 1024, keptFiles: 2))
        {
            for (var i = 0; i < 40; i++)
            {
                log.Error(message);
            }
        }

        var line = File.ReadAllLines(LogPath)[^1];
        Assert.EndsWith($"… ({message.Length} characters)", line);
        // The extra 100 leaves room for the time, the level and the closing note with the full
        // length.
        Assert.True(line.Length < FileLog.MaxLineChars + 100);
        Assert.All(folder.Names(), name => Assert.True(new FileInfo(folder.File(name)).Length <= 64 * 1024));
    }

    /// <summary>
    /// Inside quotes a line feed is shown as \x0A, whereas a plain log message turns it into a
    /// space.
    /// </summary>
    [Theory]
    [InlineData("12345", "\"12345\"")]
    [InlineData("\u001b]0;owned\u0007", "\"\\x1B]0;owned\\x07\"")]
    [InlineData("line\nbreak", "\"line\\x0Abreak\"")]
    public void A_quoted_value_is_escaped(string value, string quoted) => Assert.Equal(quoted, LogText.Quote(value));

    [Fact]
    public void A_quoted_value_is_cut_at_a_readable_length_without_splitting_a_character()
    {
        // The emoji takes two UTF-16 units and straddles the limit: its first half is the last
        // unit allowed. Cutting there would leave half a character, so the whole emoji is dropped.
        var value = new string('x', LogText.MaxValueChars - 1) + "😀" + new string('y', 1000);

        var quoted = LogText.Quote(value);

        Assert.Equal($"\"{new string('x', LogText.MaxValueChars - 1)}… ({value.Length} characters)\"", quoted);
    }

    [Fact]
    public void Information_lines_can_be_switched_off_but_errors_stay()
    {
        using var log = new FileLog(LogPath, console, time) { IsInfoEnabled = false };
        log.Info("dropped");
        log.Error("kept");
        log.Flush();

        Assert.Equal(["2026-12-23T04:30:00.123Z ERROR kept"], File.ReadAllLines(LogPath));
    }

    [Fact]
    public void The_file_rotates_at_its_limit_and_keeps_the_newest_lines()
    {
        // Each line is 24 (time) + 7 (level) + 6 (text) + 1 = 38 bytes, so two fit under the 110-byte limit.
        using (var log = new FileLog(LogPath, console, time, maxBytes: 110, keptFiles: 2))
        {
            for (var i = 0; i < 20; i++)
            {
                log.Info($"line{i:D2}");
            }
        }

        // The current file and two older ones remain, the limit set by keptFiles: 2.
        Assert.Equal([FileLog.FileName, "brivane.log.1", "brivane.log.2"], folder.Names());
        // Read from oldest to newest, as a higher number means an older file. Three files of two
        // lines leave the last six of twenty, line14 to line19.
        var kept = new[] { "brivane.log.2", "brivane.log.1", FileLog.FileName }
            .SelectMany(name => File.ReadAllLines(folder.File(name)))
            .Select(line => line[^6..])
            .ToArray();
        Assert.Equal(Enumerable.Range(14, 6).Select(i => $"line{i:D2}"), kept);
        Assert.All(folder.Names(), name => Assert.True(new FileInfo(folder.File(name)).Length <= 110));
    }

    [Fact]
    public void An_existing_log_is_appended_to_and_counts_towards_the_limit()
    {
        File.WriteAllText(LogPath, new string('x', 100) + "\n");
        using (var log = new FileLog(LogPath, console, time, maxBytes: 110, keptFiles: 1))
        {
            log.Info("line00");
        }

        // The old file holds 101 bytes, and another 38 would pass 110. It moves aside unchanged,
        // and the new line starts a fresh file.
        Assert.Equal(101, new FileInfo(folder.File("brivane.log.1")).Length);
        Assert.Single(File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_falls_back_to_the_console_and_says_so_once()
    {
        // A path under a regular file cannot be created, whatever the user's rights.
        File.WriteAllText(folder.File("plain"), string.Empty);
        using var log = new FileLog(Path.Combine(folder.File("plain"), FileLog.FileName), console, time);
        log.Info("first");
        log.Info("second");
        log.Flush();

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.False(log.IsWritingFile);
        // Three lines for two messages: the notice appears once, after the first message, which
        // itself still reaches the console.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("INFO  first", lines[0]);
        Assert.Contains("cannot be written", lines[1]);
        Assert.Contains("logging to the console only", lines[1]);
        Assert.EndsWith("INFO  second", lines[2]);
    }

    [Fact]
    public void Lines_after_dispose_still_reach_the_console()
    {
        var log = new FileLog(LogPath, console, time);
        // Disposing the log must leave the console writer usable, since the late line is expected
        // there.
        log.Dispose();
        log.Error("late");

        Assert.EndsWith("ERROR late", console.ToString().TrimEnd());
    }
}
