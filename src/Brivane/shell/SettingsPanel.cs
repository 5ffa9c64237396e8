using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// The settings overlay (F2 or the gear): music and effects volume as two sliders applied at once, the
/// language switched in place, full screen, reduced motion, and the screen's key help. Every change is
/// stored in the player's settings file at once. Its texts follow the language it sets.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>A step of the sliders' − and + buttons (and of the gamepad's Left and Right on them).</summary>
    public const float VolumeStep = 0.1f;

    public TextElement Txt_Title = null!;

    public TextElement[] Txt_Captions = [];

    public TextElement Txt_Music = null!;

    public TextElement Txt_Effects = null!;

    /// <summary>The sliders' filled parts, scaled across their tracks.</summary>
    public ImageElement Img_MusicFill = null!;

    public ImageElement Img_EffectsFill = null!;

    /// <summary>The tracks: a click on one sets the volume at the pointer.</summary>
    public Button BTN_MusicTrack = null!;

    public Button BTN_EffectsTrack = null!;

    public float TrackWidth = 300f;

    public Button BTN_Chinese = null!;

    public Button BTN_English = null!;

    public Button BTN_FullScreen = null!;

    public Button BTN_ReduceMotion = null!;

    public Button BTN_KeyHelp = null!;

    public TextElement Txt_Close = null!;

    /// <summary>The screen's key help, or null where the screen has none (the button is hidden there).</summary>
    public Cs_KeyHelp? KeyHelp;

    /// <summary>Raised after the language changed, for the screen's own texts that can follow at once.</summary>
    public event Action? LanguageChanged;

    public bool IsOpen => Node.ActiveSelf;

    private static bool English => BvData.LanguageMode == 1;

    public void Open()
    {
        Node.Show();
        Render();
    }

    public void Close() => Node.Hide();

    public void MusicDown() => SetMusic(PlayerSettings.MusicVolume - VolumeStep);

    public void MusicUp() => SetMusic(PlayerSettings.MusicVolume + VolumeStep);

    public void EffectsDown() => SetEffects(PlayerSettings.EffectsVolume - VolumeStep);

    public void EffectsUp() => SetEffects(PlayerSettings.EffectsVolume + VolumeStep);

    /// <summary>A click on the music track: the volume where the pointer is along it.</summary>
    public void MusicAtPointer() => SetMusic(AlongTrack(BTN_MusicTrack));

    public void EffectsAtPointer() => SetEffects(AlongTrack(BTN_EffectsTrack));

    public void SetMusic(float volume)
    {
        PlayerSettings.SetMusicVolume(Snap(volume));
        Engine.SetMix(PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume);
        Render();
    }

    public void SetEffects(float volume)
    {
        PlayerSettings.SetEffectsVolume(Snap(volume));
        Engine.SetMix(PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume);
        Render();
    }

    public void ChooseChinese() => ChooseLanguage(english: false);

    public void ChooseEnglish() => ChooseLanguage(english: true);

    public void ToggleFullScreen()
    {
        var on = !Engine.Host.IsFullScreen;
        PlayerSettings.SetFullScreen(on);
        Engine.Host.SetFullScreen(on);
        Render(fullScreen: on);
    }

    public void ToggleReduceMotion()
    {
        PlayerSettings.SetReduceMotion(!PlayerSettings.ReduceMotion);
        Render();
    }

    /// <summary>Closes the settings and opens the screen's key help.</summary>
    public void OpenKeyHelp()
    {
        if (KeyHelp is null)
        {
            return;
        }

        Close();
        KeyHelp.Open();
    }

    /// <summary>Shows every setting as it is now, worded in the current language.</summary>
    public void Render(bool? fullScreen = null)
    {
        var english = English;
        Txt_Title.Text = english ? "SETTINGS" : "設定";
        string[] captions = english
            ? ["Music volume", "Effects volume", "Language", "Full screen", "Reduce motion", "Keys"]
            : ["音樂音量", "音效音量", "語言", "全螢幕", "減少動態效果", "按鍵"];
        for (var i = 0; i < Txt_Captions.Length; i++)
        {
            Txt_Captions[i].Text = captions[i];
        }

        Txt_Music.Text = Percent(PlayerSettings.MusicVolume);
        Txt_Effects.Text = Percent(PlayerSettings.EffectsVolume);
        Fill(Img_MusicFill, BTN_MusicTrack, PlayerSettings.MusicVolume);
        Fill(Img_EffectsFill, BTN_EffectsTrack, PlayerSettings.EffectsVolume);
        Chosen(BTN_Chinese, !english);
        Chosen(BTN_English, english);
        OnOff(BTN_FullScreen, fullScreen ?? Engine.Host.IsFullScreen, english);
        OnOff(BTN_ReduceMotion, PlayerSettings.ReduceMotion, english);
        BTN_KeyHelp.Node.SetActive(KeyHelp is not null);
        Txt_Captions[^1].Node.SetActive(KeyHelp is not null);
        Label(BTN_KeyHelp).Text = english ? "KEY HELP (F1)" : "按鍵說明 (F1)";
        Txt_Close.Text = english ? "CLOSE" : "關閉";
    }

    private void ChooseLanguage(bool english)
    {
        PlayerSettings.SetLanguage(english);
        Render();
        LanguageChanged?.Invoke();
    }

    private float AlongTrack(Button track)
    {
        var left = track.Node.World.Position.X - (TrackWidth / 2f * track.Node.World.Scale);
        return (Engine.Pointer.Position.X - left) / (TrackWidth * track.Node.World.Scale);
    }

    /// <summary>Volumes move in steps of 5 %, so a slider clicked or stepped lands on a round figure.</summary>
    private static float Snap(float volume) => Math.Clamp(MathF.Round(volume * 20f) / 20f, 0f, 1f);

    private static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";

    /// <summary>The filled part from the track's left end to the volume.</summary>
    private void Fill(ImageElement fill, Button track, float volume)
    {
        fill.Size = new System.Numerics.Vector2(Math.Max(1f, TrackWidth * volume), fill.Size.Y);
        fill.Node.LocalPosition = new(track.Node.LocalPosition.X - (TrackWidth / 2f) + (TrackWidth * volume / 2f), track.Node.LocalPosition.Y);
    }

    private static TextElement Label(Button button) => button.Node.Get<TextElement>("Text")!;

    private static void Chosen(Button button, bool chosen) => Label(button).Color = chosen ? new Color4(1f, 235f / 255f, 4f / 255f, 1f) : new Color4(1f, 1f, 1f, 0.85f);

    private static void OnOff(Button button, bool on, bool english)
    {
        Label(button).Text = on ? english ? "ON" : "開" : english ? "OFF" : "關";
        Label(button).Color = on ? new Color4(1f, 235f / 255f, 4f / 255f, 1f) : new Color4(1f, 1f, 1f, 0.85f);
    }
}
