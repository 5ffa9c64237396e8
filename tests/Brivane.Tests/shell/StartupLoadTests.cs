/*
 * Checks what a launch loads before the first screen is used: coins, tickets, language and the
 * sound switch. Most tests put values in the in-memory store, call the load, then compare the live
 * statics with what the store holds afterwards. Others boot the real game templates on a headless
 * backend, to show that a screen opened directly gets the same values. The load runs once until
 * the statics are reset, so stored values must be written before it.
 */
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Templates;

namespace Brivane.Tests.Shell;

public sealed class StartupLoadTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts with reset statics and
    /// an empty store, and the load can run again.
    /// </summary>
    private readonly ShellScene shell = new();

    /// <summary>
    /// The refill starts below 1000: 999 becomes 10000, while 1000 is kept. Zero, negative and
    /// missing values are refilled too, and the new amount is stored. 5000000000 does not fit in 32
    /// bits, so the credit must stay a long throughout.
    /// </summary>
    [Theory]
    [InlineData(null, 10000L, 10000L)]
    [InlineData("999", 10000L, 10000L)]
    [InlineData("1000", 1000L, 1000L)]
    [InlineData("-5", 10000L, 10000L)]
    [InlineData("0", 10000L, 10000L)]
    [InlineData("5000000000", 5000000000L, 5000000000L)]
    public void The_coins_are_loaded_and_an_empty_purse_is_refilled_and_stored(string? stored, long coins, long storedAfter)
    {
        if (stored is not null)
        {
            shell.Prefs.SetString(PrefKeys.Credit, stored);
        }

        StartupLoad.EnsureLoaded(SystemLanguage.Other);

        Assert.Equal(coins, BvData.MyCoins);
        Assert.Equal(storedAfter, shell.StoredCredit);
    }

    [Fact]
    public void A_fresh_install_stores_10000_coins_and_1_ticket_and_saves()
    {
        StartupLoad.EnsureLoaded(SystemLanguage.Other);

        Assert.Equal("10000", shell.Prefs.GetString(PrefKeys.Credit));
        Assert.Equal(1, shell.StoredTickets);
        Assert.Equal((10000L, 1), (BvData.MyCoins, BvData.MyTickets));
        Assert.Equal(2, ((MemoryPreferenceStore)shell.Prefs).SaveCount);
    }

    /// <summary>
    /// A stored 0 is a real count and stays 0; the single starting ticket is given only when
    /// nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void Stored_tickets_are_loaded_as_they_are(int tickets)
    {
        shell.Prefs.SetInt(PrefKeys.Tickets, tickets);

        StartupLoad.EnsureLoaded(SystemLanguage.Other);

        Assert.Equal(tickets, BvData.MyTickets);
    }

    [Fact]
    public void A_stored_ticket_count_below_zero_is_read_as_0_stored_so_and_logged_once()
    {
        shell.Prefs.SetInt(PrefKeys.Tickets, -5);

        StartupLoad.EnsureLoaded(SystemLanguage.Other);
        // The first load has already stored 0 in place of -5, so this second read finds a valid
        // count and logs nothing more.
        StartupLoad.LoadTickets();

        Assert.Equal((0, 0), (BvData.MyTickets, shell.StoredTickets));
        Assert.Single(shell.Log.Lines, l => l.Contains("below zero", StringComparison.Ordinal));
    }

    /// <summary>
    /// Script or region decides: TW, HK, MO, Hant and bare zh give mode 0, while CN, SG and Hans
    /// give mode 1 like any other language, as does an empty name.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", 0)]
    [InlineData("zh-HK", 0)]
    [InlineData("zh_MO", 0)]
    [InlineData("zh-Hant", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh_CN.UTF-8", 1)]
    [InlineData("zh-Hans", 1)]
    [InlineData("zh_SG", 1)]
    [InlineData("en_US.UTF-8", 1)]
    [InlineData("ja_JP", 1)]
    [InlineData("", 1)]
    public void Traditional_and_plain_Chinese_get_Chinese_texts_and_every_other_language_English(string locale, int languageMode)
    {
        StartupLoad.EnsureLoaded(SystemLanguageReader.FromLocaleName(locale));

        Assert.Equal(languageMode, BvData.LanguageMode);
    }

    [Fact]
    public void The_load_runs_once_per_process()
    {
        StartupLoad.EnsureLoaded(SystemLanguage.Other);
        // A second load would put back the stored 10000, and its Chinese argument would turn the
        // language mode to 0; neither may happen.
        BvData.MyCoins = 12345;

        StartupLoad.EnsureLoaded(SystemLanguage.ChineseTraditional);

        Assert.Equal((12345L, 1), (BvData.MyCoins, BvData.LanguageMode));
    }

    [Theory]
    [InlineData("lobby")]
    [InlineData(Cs_Lobby.Path)]
    [InlineData("gallery")]
    public void A_screen_opened_directly_starts_from_the_saved_coins_and_tickets(string scene)
    {
        shell.Prefs.SetString(PrefKeys.Credit, "54321");
        shell.Prefs.SetInt(PrefKeys.Tickets, 4);
        BvData.IsShowBonusGameUI = false;
        var backend = new HeadlessBackend();
        backend.HeadlessHost.Language = SystemLanguage.ChineseTraditional;
        // Screens may draw random numbers while they start, so the script is filled with zeros
        // beforehand.
        shell.Random.Add(Enumerable.Repeat(0, 64).ToArray());

        var engine = GameTemplates.Boot(backend, scene);
        for (var frame = 0; frame < 3 && backend.BeginFrame(out var input); frame++)
        {
            engine.Step(input);
        }

        Assert.Equal((54321L, 4, 0), (BvData.MyCoins, BvData.MyTickets, BvData.LanguageMode));
        Assert.Equal(54321L, shell.StoredCredit);
        // The credit plate sits under GameLobby, so its text is read only for the two names that
        // open the lobby.
        if (scene != "gallery")
        {
            Assert.Equal("54321", engine.Root.Find("GameLobby/Plate_Credit/Txt")!.Get<TextElement>()!.Text);
        }
    }
    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_sound_switch_starts_as_the_settings_remember_it_from_the_first_frame(bool? remembered, bool off)
    {
        var settings = new MemorySettingsStore();
        if (remembered is { } value)
        {
            settings.SetBool(SoundSwitch.SettingKey, value);
        }

        // Installs the services again, now with these settings, before Boot reads them; a null
        // case stores nothing and must start with the sound on.
        TestServices.Install(shell.Random, shell.Ads.Log, shell.Prefs, shell.Ads.Primary, shell.Ads.Video, shell.Ads.Clock, settings);
        shell.Random.Add(Enumerable.Repeat(0, 64).ToArray());
        var backend = new HeadlessBackend();

        var engine = GameTemplates.Boot(backend, "lobby");

        // No frame has been stepped yet, so the switch and the engine's pause must already agree
        // after Boot.
        Assert.Equal(off, SoundSwitch.IsSoundOff);
        Assert.Equal(off, engine.AudioPaused);
    }

    [Fact]
    public void Switching_the_sound_remembers_it_for_the_next_launch()
    {
        var settings = new MemorySettingsStore();
        TestServices.Install(settings: settings);

        SoundSwitch.Toggle();
        Assert.True(settings.GetBool(SoundSwitch.SettingKey));
        // Setting the property changes only the live value, so Load has to bring true back from
        // the store.
        SoundSwitch.IsSoundOff = false;
        SoundSwitch.Load();
        Assert.True(SoundSwitch.IsSoundOff);

        SoundSwitch.Toggle();
        Assert.False(settings.GetBool(SoundSwitch.SettingKey));
    }
}
