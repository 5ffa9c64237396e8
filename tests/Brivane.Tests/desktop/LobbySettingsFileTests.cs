/*
 * Checks two inputs of the lobby: the optional settings file with the "more games" address, and
 * the language option. `LobbySettingsFile.Apply` reads the file and writes to the static
 * `ShellSettings`, so these are reset before and after each case. Faults in the file are logged as
 * errors and leave the default address in force.
 */
using Brivane.Desktop;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Desktop;

public sealed class LobbySettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brivane-lobby-").FullName;
    private readonly CapturingLog log = new();

    /// <summary>
    /// Runs before each case, because values left in the static settings by other tests would hide
    /// a default that was not applied.
    /// </summary>
    public LobbySettingsFileTests() => ShellSettings.ResetToStart();

    private string FilePath => Path.Combine(folder, LobbySettingsFile.FileName);

    public void Dispose()
    {
        ShellSettings.ResetToStart();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Comments, a trailing comma, a leading byte order mark and another letter case in the entry's
    /// name are accepted. A wrong type, broken JSON or a scheme other than http and https falls
    /// back to the default and logs the fault text given.
    /// </summary>
    [Theory]
    [InlineData(null, ShellSettings.DefaultMoreGamesAddress, null)]
    [InlineData("{ \"moreGamesAddress\": \"https://example.org/games\" }", "https://example.org/games", null)]
    [InlineData("{ // a comment\n \"MoreGamesAddress\": \"http://example.org/x\", }", "http://example.org/x", null)]
    [InlineData("{}", ShellSettings.DefaultMoreGamesAddress, null)]
    [InlineData("{ \"moreGamesAddress\": \"file:///etc/passwd\" }", ShellSettings.DefaultMoreGamesAddress, "not an http or https address")]
    [InlineData("{ \"moreGamesAddress\": 7 }", ShellSettings.DefaultMoreGamesAddress, "cannot be read")]
    [InlineData("not json", ShellSettings.DefaultMoreGamesAddress, "cannot be read (not valid JSON at line 1, byte ")]
    [InlineData("{ \"moreGamesAddress\": [\"https://example.org\"] }", ShellSettings.DefaultMoreGamesAddress, "cannot be read (the entry moreGamesAddress must be a text in double quotes, not a list)")]
    [InlineData("\uFEFF{ \"moreGamesAddress\": \"https://example.org/bom\" }", "https://example.org/bom", null)]
    public void The_more_games_address_comes_from_the_file_when_it_is_a_web_address(string? content, string address, string? fault)
    {
        // Null means that no file exists, which is normal and must log no error.
        if (content is not null)
        {
            File.WriteAllText(FilePath, content);
        }

        LobbySettingsFile.Apply(FilePath, "/data/brivane", log);

        Assert.Equal(address, ShellSettings.MoreGamesAddress);
        // Both folders are set even when the file is missing or faulty; the configuration folder
        // is the one that holds the settings file.
        Assert.Equal(("/data/brivane", folder), (ShellSettings.DataFolder, ShellSettings.ConfigFolder));
        if (fault is null)
        {
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("E: ", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(log.Lines, l => l.StartsWith("E: Lobby settings file", StringComparison.Ordinal) && l.Contains(fault, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Letter case does not matter, but a bare "zh" is refused. In the rows with false the language
    /// is only a filler and is not compared.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", true, SystemLanguage.ChineseTraditional)]
    [InlineData("ZH-tw", true, SystemLanguage.ChineseTraditional)]
    [InlineData("en", true, SystemLanguage.Other)]
    [InlineData("zh", false, SystemLanguage.Other)]
    [InlineData("fr", false, SystemLanguage.Other)]
    public void The_language_option_takes_zh_TW_or_en(string text, bool known, SystemLanguage language)
    {
        Assert.Equal(known, GameCommand.TryParseLanguage(text, out var parsed));
        if (known)
        {
            Assert.Equal(language, parsed);
        }
    }
}
