/*
 * Drives the settings panel through key taps, button clicks and direct calls, then checks each
 * change in up to three places: the live setting, the settings store, and what the player sees or
 * hears. The lobby tests share a helper that opens the panel with F2; the other two run a play
 * screen until it waits in its play state. Settings and language live in statics, so each test
 * builds a new scene before it touches them.
 */
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Machine.Screen.Play;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Shell;

/// <summary>The settings panel as a player uses it: every change applied at once and kept in the settings file.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Opens the lobby and its panel. The new ShellScene resets every static, so the language must
    /// be set after it, and before the lobby opens so that its texts start in that language. The
    /// frame of zero seconds handles the F2 tap without moving time on.
    /// </summary>
    private static (ShellScene Shell, Node Lobby, SettingsPanel Panel) LobbyWithSettings(bool english = true)
    {
        var shell = new ShellScene();
        BvData.IsShowBonusGameUI = false;
        BvData.LanguageMode = english ? 1 : 0;
        var lobby = shell.Open(Cs_Lobby.Path);
        shell.Scene.Backend.TapKey(Key.F2);
        shell.Scene.Frame(0.0);
        return (shell, lobby, lobby.Get<SettingsPanel>("SettingsUI")!);
    }

    [Fact]
    public void F2_opens_it_and_the_volumes_step_and_are_stored_and_heard_at_once()
    {
        var (shell, lobby, panel) = LobbyWithSettings();
        Assert.True(panel.IsOpen);
        var source = lobby.Add<AudioSource>();
        source.Clip = new SoundClip("reels_running");
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        var audio = (HeadlessAudio)shell.Engine.Audio;
        var voice = audio.Played[^1].Voice;

        panel.MusicDown();
        panel.MusicDown();
        panel.EffectsDown();

        // Each step is a tenth down from full: two for music give 0.8, one for effects gives 0.9.
        Assert.Equal((0.8f, 0.9f), (PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume));
        Assert.Equal((0.8, 0.9), (Services.Settings.GetNumber(PlayerSettings.MusicVolumeKey), Services.Settings.GetNumber(PlayerSettings.EffectsVolumeKey)));
        // The voice was already playing when the volume changed, and must follow at once: its own
        // 0.5 times 0.8 is 0.4.
        Assert.Equal(0.4f, audio.VolumeOf(voice), 4);
        Assert.Equal("80 %", panel.Txt_Music.Text);

        // Eight steps take 0.8 to 0; the other seven must leave it there, not below.
        for (var i = 0; i < 15; i++)
        {
            panel.MusicDown();
        }

        Assert.Equal(0f, PlayerSettings.MusicVolume);
        Assert.Equal(0f, audio.VolumeOf(voice));
        source.PlayOnce(new SoundClip("click"));
        // A one-shot sound follows the effects volume even with the music at 0: 0.5 times 0.9 is
        // 0.45.
        Assert.Equal(0.5f * 0.9f, audio.VolumeOf(voice), 4);

        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame(0.0);
        Assert.False(panel.IsOpen);
        // The Escape that closes the panel must not also reach the lobby and bring up its quit
        // prompt.
        Assert.False(lobby.Get<Cs_Lobby>()!.QuitTip.Node.ActiveSelf);
    }

    [Fact]
    public void The_language_switches_in_place_and_is_remembered()
    {
        var (_, lobby, panel) = LobbyWithSettings(english: true);
        Assert.Equal("SETTINGS", panel.Txt_Title.Text);
        panel.ChooseChinese();

        Assert.Equal(0, BvData.LanguageMode);
        Assert.Equal("設定", panel.Txt_Title.Text);
        Assert.Equal("經典水果機", lobby.Get<TextElement>("BTN_PlayTBV/Text")!.Text);
        Assert.Equal(PlayerSettings.Chinese, Services.Settings.GetText(PlayerSettings.LanguageKey));

        // Clearing the statics before Load proves that the language comes back from the store and
        // not from memory.
        PlayerSettings.ResetToStart();
        PlayerSettings.Load();
        Assert.Equal(PlayerSettings.Chinese, PlayerSettings.Language);
    }

    [Fact]
    public void Full_screen_and_reduced_motion_switch_and_are_stored()
    {
        var (shell, _, panel) = LobbyWithSettings();
        panel.ToggleFullScreen();
        panel.ToggleReduceMotion();

        Assert.True(shell.Host.IsFullScreen);
        Assert.Equal((true, true), (Services.Settings.GetBool(PlayerSettings.FullScreenKey), Services.Settings.GetBool(PlayerSettings.ReduceMotionKey)));
        Assert.Equal("ON", panel.BTN_FullScreen.Node.Get<TextElement>("Text")!.Text);
        panel.ToggleFullScreen();
        Assert.False(shell.Host.IsFullScreen);
        // The lobby hides the key help button; on a play screen it is shown.
        Assert.False(panel.BTN_KeyHelp.Node.ActiveSelf);
    }

    [Fact]
    public void Reduced_motion_shows_a_celebration_at_once_without_coins_and_it_still_closes()
    {
        var play = new PlayScreen(english: true, store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        PlayerSettings.SetReduceMotion(true);
        var celebration = play.Screen.Cs_AllWinUI;
        play.Screen.All_WinUI.Show();
        celebration.SetNum(123_456);
        play.Frame();

        // The full score stands after a single frame, with no counting up, and no coin effect has
        // been created.
        Assert.Equal("123456", celebration.TM_Score.Text);
        Assert.Null(celebration.CoinFlyEft);
        celebration.ShowOff();
        Assert.False(play.Screen.All_WinUI.ActiveSelf);
    }

    [Fact]
    public void On_a_play_screen_the_gear_opens_it_and_it_leads_to_the_key_help()
    {
        var play = new PlayScreen(english: true, store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Tap(Key.F2);
        var panel = play.Root.Get<SettingsPanel>("SettingsUI")!;
        Assert.True(panel.IsOpen);
        Assert.True(panel.BTN_KeyHelp.Node.ActiveSelf);

        play.Click(panel.BTN_KeyHelp);
        Assert.False(panel.IsOpen);
        Assert.True(play.Screen.KeyHelp!.IsOpen);
        // Opening the help through the panel must neither move the game to another state nor place
        // a bet.
        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.Equal(0, Tbv_Data.BetRed);
    }
}
