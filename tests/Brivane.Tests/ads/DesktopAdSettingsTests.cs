/*
 * Checks how the demo networks' settings are put together from defaults, a JSON file and
 * command-line options, each overriding the one before. The tests take two routes with different
 * outcomes for a bad file. Read treats the file as the default one, so a fault is logged and the
 * defaults are used; parsing the game command with --ad-settings turns the same fault into a parse
 * error. Every file lives in a temporary folder that Dispose removes after each test.
 */
using Brivane.Advertising;
using Brivane.Desktop;
using Brivane.Desktop.Advertising;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Advertising;

public sealed class DesktopAdSettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brivane-ads-");
    private readonly CapturingLog log = new();

    /// <summary>
    /// Nothing exists at this path until a test writes it, so a test that skips that step covers
    /// the missing file.
    /// </summary>
    private string SettingsPath => Path.Combine(folder.FullName, AdSettingsFile.FileName);

    [Fact]
    public void Without_a_file_or_options_the_defaults_hold()
    {
        var settings = Read();
        Assert.Equal(new DemoAdOptions().Mode, settings.Demo.Mode);
        Assert.Equal(10, settings.Demo.RewardedSeconds);
        Assert.Empty(settings.Preview);
        // A missing default file is no fault and leaves no log line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_command_line_overrides_the_settings_file_which_overrides_the_defaults()
    {
        // The comment and the trailing comma are deliberate: the reader has to accept both.
        File.WriteAllText(SettingsPath, """
            // the demo networks' settings
            { "ads": "flaky", "rewardedSeconds": 5, "failPercent": 50, "loadMinMs": 100, }
            """);

        // Mode and rewarded seconds are set in both places and the command line wins; failPercent
        // and loadMinMs come from the file alone. The preview list is split at the comma and the
        // space after it is dropped.
        var settings = Read("--ads", "off", "--ad-rewarded-seconds", "7", "--ads-preview", "banner, video-rewarded");

        Assert.Equal(DemoAdMode.Off, settings.Demo.Mode);
        Assert.Equal(7, settings.Demo.RewardedSeconds);
        Assert.Equal(50, settings.Demo.FlakyFailPercent);
        Assert.Equal(TimeSpan.FromMilliseconds(100), settings.Demo.LoadDelayMin);
        Assert.Equal([AdPreviewKind.Banner, AdPreviewKind.VideoRewarded], settings.Preview);
        Assert.Equal(["I: Ad settings read from " + SettingsPath], log.Lines);
    }

    /// <summary>
    /// Some rows break the JSON itself, others hold a value of the wrong type or out of range, or
    /// two that contradict each other, such as a shortest delay of 900 over a longest of 100. One
    /// fault is enough to discard the whole file. The last row repeats the byte order mark: one is
    /// accepted, two are not.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        "{ \"ads\": "u8.ToArray(),
        "{ \"ads\": \"sometimes\" }"u8.ToArray(),
        "{ \"rewardedSeconds\": \"long\" }"u8.ToArray(),
        "{ \"rewardedSeconds\": \"NaN\" }"u8.ToArray(),
        "{ \"loadMinMs\": 99999999999 }"u8.ToArray(),
        "{ \"loadMinMs\": 900, \"loadMaxMs\": 100 }"u8.ToArray(),
        "{ \"failPercent\": 140 }"u8.ToArray(),
        "{ \"ads\": \"\\uD800\" }"u8.ToArray(),
        "{ \"ads\": \"fl"u8.ToArray().Append((byte)0xDF).Concat("ky\" }"u8.ToArray()).ToArray(),
        new byte[] { 0xFF, 0xFE, 0x00, 0x00 },
        "{ \"rewardedSeconds\": 51 }"u8.ToArray(),
        "{ \"interstitialSeconds\": 300, \"skipSeconds\": 300 }"u8.ToArray(),
        "{ \"skipSeconds\": 50.5 }"u8.ToArray(),
        new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' },
    };

    /// <summary>
    /// The second column is the text expected inside the parentheses of the message. The LOADMAXMS
    /// row shows that entry names match in any case and are quoted as the user wrote them. The last
    /// row stops at "byte", leaving the position itself unchecked.
    /// </summary>
    public static TheoryData<string, string> WrongKinds => new()
    {
        { "{ \"loadMinMs\": \"abc\" }", "the entry loadMinMs must be a whole number, not the text \"abc\"" },
        { "{ \"loadMinMs\": 1.5 }", "the entry loadMinMs must be a whole number, not 1.5" },
        { "{ \"LOADMAXMS\": 99999999999 }", "the entry LOADMAXMS must be a whole number, not 99999999999" },
        { "{ \"rewardedSeconds\": [10] }", "the entry rewardedSeconds must be a number, not a list" },
        { "{ \"ads\": 5 }", "the entry ads must be a text in double quotes, not 5" },
        { "{ \"ads\": { \"mode\": \"off\" } }", "the entry ads must be a text in double quotes, not an object" },
        { "{ \"failPercent\": true }", "the entry failPercent must be a whole number, not true" },
        { "[1, 2]", "the file must hold one JSON object of entries" },
        { "{ \"ads\": \"off\",\n  \"loadMinMs\": }", "not valid JSON at line 2, byte" },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_value_of_the_wrong_kind_names_its_entry_and_what_it_must_be_in_the_log_and_on_the_command_line(string content, string fault)
    {
        File.WriteAllText(SettingsPath, content);

        // The same file goes through both routes, and each must report exactly one fault.
        Read();
        var line = Assert.Single(log.Lines);
        var parsed = GameCommand.Create().Parse(["--ad-settings", SettingsPath]);
        var message = Assert.Single(parsed.Errors).Message;

        foreach (var text in new[] { line, message })
        {
            // The closing parenthesis is left out because the JSON syntax message continues after
            // the expected text.
            Assert.Contains($"cannot be read ({fault}", text);
            // The path is cut out first so that a folder name cannot cause a match. What must not
            // show up are type names and the JSON library's own position wording.
            Assert.DoesNotContain("Brivane.", text.Replace(SettingsPath, string.Empty));
            Assert.DoesNotContain("System.", text);
            Assert.DoesNotContain("Path: $", text);
        }
    }

    [Theory]
    [InlineData("{ \"ads\": \"off\", \"rewardedSeconds\": 5 }")]
    [InlineData("// a comment first\n{ \"ads\": \"off\", \"rewardedSeconds\": 5 }")]
    public void A_byte_order_mark_at_the_start_is_accepted(string content)
    {
        // The second row puts a comment straight after the mark, so the mark has to be skipped
        // before the first token is read, whatever that token is.
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(content)]);

        var settings = Read();

        Assert.Equal((DemoAdMode.Off, 5.0), (settings.Demo.Mode, settings.Demo.RewardedSeconds));
        Assert.Equal(["I: Ad settings read from " + SettingsPath], log.Lines);
        Assert.Empty(GameCommand.Create().Parse(["--ad-settings", SettingsPath]).Errors);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_unusable_file_is_logged_and_the_defaults_are_used(byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);
        var settings = Read();
        // RewardedVideoUnits is copied from the result, which takes that member out of the
        // comparison; all others must equal the defaults.
        Assert.Equal(new DemoAdOptions() with { RewardedVideoUnits = settings.Demo.RewardedVideoUnits }, settings.Demo);
        Assert.Single(log.Lines);
        Assert.StartsWith("E: Ad settings file " + SettingsPath, log.Lines[0]);
        Assert.EndsWith("the demo networks use their defaults", log.Lines[0]);
    }

    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    public void A_settings_file_that_is_not_a_regular_file_is_not_read_and_the_defaults_are_used(string kind)
    {
        // On other systems the case is reported as skipped, not passed.
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and devices are checked on Linux");
        if (kind == "fifo")
        {
            Brivane.Tests.Platform.Storage.DamagedPreferenceFileTests.MakeFifo(SettingsPath);
        }
        else
        {
            // The link makes the device appear under the expected file name. Reading /dev/zero
            // never reaches an end, and opening a FIFO without a writer blocks, so the file's type
            // has to be checked before its content is touched.
            File.CreateSymbolicLink(SettingsPath, kind);
        }

        var settings = Read();

        Assert.Equal(10, settings.Demo.RewardedSeconds);
        Assert.Contains("not a regular file", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Only options that were typed are named. In the second row 5000 ms clashes with the default
    /// longest delay of 1500 ms, so --ad-load-min-ms stands alone; in the last row both sides were
    /// typed and both appear.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--ad-load-min-ms", "900", "--ad-load-max-ms", "100" }, "--ad-load-min-ms and --ad-load-max-ms: the shortest load delay (900 ms) is longer than the longest (100 ms)")]
    [InlineData(new[] { "--ad-load-min-ms", "5000" }, "--ad-load-min-ms: the shortest load delay (5000 ms) is longer than the longest (1500 ms)")]
    [InlineData(new[] { "--ad-skip-seconds", "10" }, "--ad-skip-seconds: the skip delay (10 s) is longer than the interstitial (6 s)")]
    [InlineData(new[] { "--ad-interstitial-seconds", "2", "--ad-skip-seconds", "2.5" }, "--ad-skip-seconds and --ad-interstitial-seconds: the skip delay (2.5 s) is longer than the interstitial (2 s)")]
    public void Options_that_contradict_each_other_or_the_defaults_are_refused_naming_those_typed(string[] args, string message)
    {
        var parsed = GameCommand.Create().Parse(args);
        Assert.Equal([message], parsed.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_longest_card_allowed_ends_well_inside_the_screens_wait_for_it()
    {
        // Leaves at least five seconds between the end of the longest card and the moment the
        // screen stops waiting.
        Assert.True(DemoAdOptions.LongestCardSeconds + 5 <= AdWaits.InterstitialWaitLimitSeconds);
        Assert.Empty(new DemoAdOptions { RewardedSeconds = 50, InterstitialSeconds = 50, SkipAfterSeconds = 50 }.Validate());
        // A skip delay equal to the interstitial's length is allowed, as the line above shows.
        // Here 50.5 breaks both the upper limit and the interstitial's 50, yet it counts once; the
        // rewarded length gives the second fault.
        Assert.Equal(2, new DemoAdOptions { RewardedSeconds = 50.5, InterstitialSeconds = 50, SkipAfterSeconds = 50.5 }.Validate().Count);
    }

    [Fact]
    public void An_option_that_contradicts_the_settings_file_is_refused()
    {
        File.WriteAllText(SettingsPath, "{ \"loadMinMs\": 100, \"loadMaxMs\": 200 }");

        // 250 ms would pass against the default longest delay of 1500 ms. It is refused because
        // the check runs on the merged values, where the file has lowered that limit to 200.
        var parsed = GameCommand.Create().Parse(["--ad-settings", SettingsPath, "--ad-load-min-ms", "250"]);

        Assert.Equal(["--ad-load-min-ms: the shortest load delay (250 ms) is longer than the longest (200 ms)"], parsed.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData("missing", "no settings file at")]
    [InlineData("{ \"ads\": \"sometimes\" }", "unknown mode")]
    [InlineData("{ oops", "cannot be read")]
    public void A_settings_file_named_on_the_command_line_must_be_usable(string content, string fault)
    {
        // For "missing" no file is written. Unlike an absent default file, one asked for by name
        // is an error.
        if (content != "missing")
        {
            File.WriteAllText(SettingsPath, content);
        }

        var parsed = GameCommand.Create().Parse(["--ad-settings", SettingsPath]);

        var message = Assert.Single(parsed.Errors).Message;
        Assert.StartsWith("--ad-settings: ", message);
        Assert.Contains(fault, message);
    }

    /// <summary>
    /// A skip delay may be 0, whereas card lengths start at 0.5 seconds. NaN gets the same message
    /// as a number out of range. A skip delay of 50.5 is also longer than the default interstitial
    /// of 6 seconds, but only the range is reported.
    /// </summary>
    [Theory]
    [InlineData("--ads", "sometimes", "--ads: unknown mode 'sometimes'; use demo, off or flaky")]
    [InlineData("--ad-fail-percent", "101", "--ad-fail-percent: must be a whole percentage of 0 to 100, not \"101\"")]
    [InlineData("--ad-rewarded-seconds", "0", "--ad-rewarded-seconds: must be a number of seconds of 0.5 to 50, not \"0\"")]
    [InlineData("--ad-rewarded-seconds", "NaN", "--ad-rewarded-seconds: must be a number of seconds of 0.5 to 50, not \"NaN\"")]
    [InlineData("--ad-rewarded-seconds", "300", "--ad-rewarded-seconds: must be a number of seconds of 0.5 to 50, not \"300\"")]
    [InlineData("--ad-interstitial-seconds", "300", "--ad-interstitial-seconds: must be a number of seconds of 0.5 to 50, not \"300\"")]
    [InlineData("--ad-skip-seconds", "50.5", "--ad-skip-seconds: must be a number of seconds of 0 to 50, not \"50.5\"")]
    [InlineData("--ads-preview", "banner,popup", "--ads-preview: unknown advertisement 'popup'; known: banner, rewarded, interstitial, rewarded-interstitial, video-interstitial, video-rewarded, app-open")]
    public void Wrong_option_values_are_refused_with_one_message_each(string option, string value, string message)
    {
        var parsed = GameCommand.Create().Parse([option, value]);
        Assert.Equal([message], parsed.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_config_folder_follows_the_xdg_setting_and_falls_back_to_dot_config()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The variable belongs to the whole process, so the finally block puts the old value back
        // even when an assertion fails; a saved null removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "/somewhere/config");
            Assert.Equal("/somewhere/config/brivane", AdSettingsFile.ConfigFolder());
            // A relative value is ignored, with the same fallback to .config under the home folder
            // as when the variable is unset.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/path");
            Assert.EndsWith("/.config/brivane", AdSettingsFile.ConfigFolder());
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", null);
            Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config", "brivane"), AdSettingsFile.ConfigFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Registers the ad options on a bare root command with the test's path as the default file,
    /// which has to happen before parsing. Asserting that there are no parse errors also shows that
    /// a bad default file does not stop the command; its fault can only reach the log.
    /// </summary>
    private DesktopAdSettings Read(params string[] args)
    {
        var root = new System.CommandLine.RootCommand();
        var line = AdCommandLine.AddTo(root, defaultSettingsPath: SettingsPath);
        var parsed = root.Parse(args);
        Assert.Empty(parsed.Errors);
        return line.Read(parsed, log);
    }
}
