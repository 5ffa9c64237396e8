/*
 * Runs the program in process with one wrong option value at a time and checks that it refuses in
 * the same way each time. Two tables list options with their bad values, `Rows` turns them into
 * one test case per value, and `AssertRefused` holds the common checks on exit code, error text
 * and output. Values that need something on disk are written as names in braces, which `Resolve`
 * replaces with paths in the test's own temporary folder just before the run.
 */
using Brivane.Desktop;
using Brivane.Tests.Platform.Storage;

namespace Brivane.Tests.Desktop;

/// <summary>
/// Every option of the game and the simulator with a value that is not a number, negative, huge,
/// empty or otherwise wrong: exit code 2, one message naming the option, nothing run and nothing stored.
/// </summary>
public sealed class CommandLineTableTests : IDisposable
{
    /// <summary>
    /// Twenty digits, about 1e20, which is more than the largest unsigned 64-bit integer (about
    /// 1.8e19), so parsing it as an integer overflows.
    /// </summary>
    private const string Huge = "99999999999999999999";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The names in braces are needed because this member is static and cannot reach the temporary
    /// folder of a test instance. The rows mix text that does not parse with values that do but are
    /// out of range, such as 101 percent, and 1e309 lies beyond the range of a double.
    /// </summary>
    public static TheoryData<string, string> GameValues => Rows(
        ("--seed", ["abc", "-5", Huge, "", "1.5"]),
        ("--exit-after-frames", ["abc", "-5", Huge, "", "1.5", "0"]),
        ("--ad-load-min-ms", ["abc", "-5", Huge, "", "1.5", "60001"]),
        ("--ad-load-max-ms", ["abc", "-5", Huge, "", "1.5"]),
        ("--ad-fail-percent", ["abc", "-5", Huge, "", "1.5", "101"]),
        ("--ad-rewarded-seconds", ["abc", "-5", "1e309", "", "NaN", "Infinity", "0.4", "50.01", "300"]),
        ("--ad-interstitial-seconds", ["abc", "-5", "1e309", "", "NaN", "51", "300"]),
        ("--ad-skip-seconds", ["abc", "-5", "1e309", "", "NaN", "51", "300"]),
        ("--window-size", ["abc", "-5x10", $"{Huge}x{Huge}", ""]),
        ("--screenshot", ["abc", "-5:a.png", $"{Huge}:a.png", ""]),
        ("--scene", ["abc", ""]),
        ("--ads", ["abc", "-5", ""]),
        ("--ads-preview", ["abc", "-5", ""]),
        ("--font", ["", "{missing}", "{not a font}", "{fifo}", "{not a font}#3"]),
        ("--ad-settings", ["", "{missing}", "{fifo}", "{not a font}"]),
        ("--data-dir", ["", "{not a font}", "{not a font}/data", "/proc/brivane-data", "/proc/self", "/dev/null/brivane"]),
        ("--screenshot", ["5:{folder.png}", "5:{not a font}/shot.png", "5:{fifo.png}", "5:{device.png}"]),
        ("--replay", ["", "{missing}", "{not a font}", "{folder.png}", "{fifo}"]),
        ("--record", ["", "{folder.png}", "{not a font}/run.replay", "{fifo.png}"]));

    /// <summary>
    /// Some of these parse well and must be refused by their range: 9223372036854775807 is the
    /// largest signed 64-bit integer, and 100000000000001 is one more than 10 to the 14th.
    /// </summary>
    public static TheoryData<string, string> SimValues => Rows(
        ("--spins", ["abc", "-5", Huge, "", "1.5", "0", "100000000000001", "9223372036854775807"]),
        ("--red", ["abc", "-5", Huge, "", "1.5", "100"]),
        ("--blue", ["abc", "-5", Huge, "", "1.5"]),
        ("--threads", ["abc", "-5", Huge, "", "0"]),
        ("--credit", ["abc", Huge, "", "1.5", "1000000000000000", "-1000000000000000", "9223372036854775807"]),
        ("--seed", ["abc", "-5", Huge, ""]),
        ("--machine", ["abc", "-5", ""]),
        ("--json", ["maybe", "yes", "1"]),
        ("--features", ["yes", "maybe"]),
        ("--exact", ["1", "on"]));

    [Theory]
    [MemberData(nameof(GameValues))]
    public void A_bad_game_option_gives_one_message_naming_it_exit_code_2_and_stores_nothing(string option, string value)
    {
        var data = folder.File("data");
        // The option under test comes first and a valid data folder follows, except when the data
        // folder is itself the value under test; a second one would then compete with it.
        string[] args = option == "--data-dir" ? [option, Resolve(value)] : [option, Resolve(value), "--data-dir", data];

        AssertRefused(args, option);
        // The path is handed over without being created, so its absence afterwards shows that the
        // refusal came before any storage was opened.
        Assert.False(Directory.Exists(data));
    }

    [Theory]
    [MemberData(nameof(SimValues))]
    public void A_bad_simulator_option_gives_one_message_naming_it_and_exit_code_2_without_running(string option, string value)
    {
        // The spin count in front is valid and small, so a value wrongly accepted would lead to a
        // short run and fail on the exit code.
        AssertRefused(["sim", "--spins", "1000", option, value], option);
    }

    [Theory]
    [InlineData("--seed")]
    [InlineData("--exit-after-frames")]
    [InlineData("--ad-fail-percent")]
    [InlineData("--ad-settings")]
    [InlineData("--font")]
    public void An_option_without_its_value_gives_one_message_naming_it(string option)
    {
        AssertRefused([option], option);
    }

    /// <summary>
    /// The second option is well formed in each row. A check that looks at both options together
    /// must not add its own complaint once the first has been refused, or the single-message rule
    /// breaks.
    /// </summary>
    [Theory]
    [InlineData("--ad-settings", "", "--ad-load-min-ms", "5")]
    [InlineData("--ad-load-min-ms", "abc", "--ad-skip-seconds", "1")]
    [InlineData("--exit-after-frames", "abc", "--screenshot", "5:a.png")]
    public void A_refused_value_next_to_an_option_checked_with_it_still_gives_one_message(string option, string value, string other, string otherValue)
    {
        AssertRefused([option, value, other, otherValue, "--data-dir", folder.File("data")], option);
    }

    /// <summary>
    /// Expects exit code 2, nothing on the output writer and exactly one non-blank error line,
    /// which starts with the program's name and contains the option. "System." must not appear, so
    /// that no .NET type name reaches the player.
    /// </summary>
    private static void AssertRefused(string[] args, string option)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Program.Run(args, output, error);

        Assert.Equal(2, code);
        var message = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("brivane: ", message);
        Assert.Contains(option, message);
        Assert.DoesNotContain("System.", message);
        Assert.Equal(string.Empty, output.ToString());
    }

    /// <summary>Puts the fixture files in place of their names.</summary>
    private string Resolve(string value)
    {
        // Matched as a part of the value because rows add to it: "{not a font}#3" becomes the
        // file's path with "#3", and "{not a font}/data" becomes a path below a plain file, where
        // no folder can be created.
        if (value.Contains("{not a font}"))
        {
            File.WriteAllText(folder.File("not-a-font.ttf"), "just text, no tables");
            return value.Replace("{not a font}", folder.File("not-a-font.ttf"));
        }

        // Opening a named pipe for reading normally blocks until a writer appears, so the program
        // has to refuse it without waiting. Outside Linux a missing path stands in, which is
        // refused as well.
        if (value == "{fifo}")
        {
            if (!OperatingSystem.IsLinux())
            {
                return folder.File("missing");
            }

            DamagedPreferenceFileTests.MakeFifo(folder.File("fifo"));
            return folder.File("fifo");
        }

        // A folder with a picture's name: the extension looks right, but no file can be written
        // there.
        if (value.Contains("{folder.png}"))
        {
            Directory.CreateDirectory(folder.File("folder.png"));
            return value.Replace("{folder.png}", folder.File("folder.png"));
        }

        if (value.Contains("{fifo.png}") || value.Contains("{device.png}"))
        {
            if (!OperatingSystem.IsLinux())
            {
                // Checked on Linux; a folder is refused the same way elsewhere.
                Directory.CreateDirectory(folder.File("folder.png"));
                return value.Replace("{fifo.png}", folder.File("folder.png")).Replace("{device.png}", folder.File("folder.png"));
            }

            if (value.Contains("{fifo.png}"))
            {
                DamagedPreferenceFileTests.MakeFifo(folder.File("fifo.png"));
                return value.Replace("{fifo.png}", folder.File("fifo.png"));
            }

            // The link's name ends in .png while its target is a device, so looking at the name
            // alone would not reveal it.
            File.CreateSymbolicLink(folder.File("device.png"), "/dev/null");
            return value.Replace("{device.png}", folder.File("device.png"));
        }

        // Nothing in this class creates "missing", so that path does not exist; ordinary values
        // pass through unchanged.
        return value == "{missing}" ? folder.File("missing") : value;
    }

    /// <summary>
    /// Flattens the table so that each value is reported as its own case: "--seed" with five values
    /// gives five rows.
    /// </summary>
    private static TheoryData<string, string> Rows(params (string Option, string[] Values)[] table)
    {
        var rows = new TheoryData<string, string>();
        foreach (var (option, values) in table)
        {
            foreach (var value in values)
            {
                rows.Add(option, value);
            }
        }

        return rows;
    }
}
