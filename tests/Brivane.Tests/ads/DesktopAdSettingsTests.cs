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

    private string SettingsPath => Path.Combine(folder.FullName, AdSettingsFile.FileName);

    [Fact]
    public void Without_a_file_or_options_the_defaults_hold()
    {
        var settings = Read();
        Assert.Equal(new DemoAdOptions().Mode, settings.Demo.Mode);
        Assert.Equal(10, settings.Demo.RewardedSeconds);
        Assert.Empty(settings.Preview);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_command_line_overrides_the_settings_file_which_overrides_the_defaults()
    {
        File.WriteAllText(SettingsPath, """
            // the demo networks' settings
            { "ads": "flaky", "rewardedSeconds": 5, "failPercent": 50, "loadMinMs": 100, }
            """);

        var settings = Read("--ads", "off", "--ad-rewarded-seconds", "7", "--ads-preview", "banner, video-rewarded");

        Assert.Equal(DemoAdMode.Off, settings.Demo.Mode);
        Assert.Equal(7, settings.Demo.RewardedSeconds);
        Assert.Equal(50, settings.Demo.FlakyFailPercent);
        Assert.Equal(TimeSpan.FromMilliseconds(100), settings.Demo.LoadDelayMin);
        Assert.Equal([AdPreviewKind.Banner, AdPreviewKind.VideoRewarded], settings.Preview);
        Assert.Equal(["I: Ad settings read from " + SettingsPath], log.Lines);
    }

    [Theory]
    [InlineData("{ \"ads\": ")]
    [InlineData("{ \"ads\": \"sometimes\" }")]
    [InlineData("{ \"rewardedSeconds\": \"long\" }")]
    [InlineData("{ \"loadMinMs\": 900, \"loadMaxMs\": 100 }")]
    [InlineData("{ \"failPercent\": 140 }")]
    public void A_damaged_or_unusable_file_is_logged_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var settings = Read();
        Assert.Equal(new DemoAdOptions() with { RewardedVideoUnits = settings.Demo.RewardedVideoUnits }, settings.Demo);
        Assert.Single(log.Lines);
        Assert.StartsWith("E: Ad settings file " + SettingsPath, log.Lines[0]);
        Assert.EndsWith("the demo networks use their defaults", log.Lines[0]);
    }

    [Fact]
    public void Options_that_contradict_each_other_fall_back_to_the_files_values_with_a_log_line()
    {
        var settings = Read("--ad-load-min-ms", "900", "--ad-load-max-ms", "100");
        Assert.Equal(TimeSpan.FromMilliseconds(300), settings.Demo.LoadDelayMin);
        Assert.Contains("load delays", log.Lines.Single());
    }

    [Theory]
    [InlineData("--ads", "sometimes", "--ads: unknown mode 'sometimes'; use demo, off or flaky")]
    [InlineData("--ad-fail-percent", "101", "--ad-fail-percent: must be between 0 and 100")]
    [InlineData("--ad-rewarded-seconds", "0", "--ad-rewarded-seconds: must be between 0.5 and 300")]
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

        var saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "/somewhere/config");
            Assert.Equal("/somewhere/config/brivane", AdSettingsFile.ConfigFolder());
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

    private DesktopAdSettings Read(params string[] args)
    {
        var root = new System.CommandLine.RootCommand();
        var line = AdCommandLine.AddTo(root);
        var parsed = root.Parse([.. args, "--ad-settings", SettingsPath]);
        Assert.Empty(parsed.Errors);
        return line.Read(parsed, log);
    }
}
