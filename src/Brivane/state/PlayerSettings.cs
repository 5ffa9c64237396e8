using Brivane.Platform;

namespace Brivane.State;

/// <summary>
/// The settings panel's choices, kept in the player's settings file beside the sound switch: the music and
/// effects volumes, the language, full screen and reduced motion. Read once at start; each change is
/// stored at once.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "musicVolume", EffectsVolumeKey = "effectsVolume", LanguageKey = "language";
    public const string FullScreenKey = "fullScreen", ReduceMotionKey = "reduceMotion";

    /// <summary>The stored names of the two languages.</summary>
    public const string Chinese = "zh-TW", English = "en";

    /// <summary>Looping sounds (the reels running), 0 to 1.</summary>
    public static float MusicVolume { get; private set; } = 1f;

    /// <summary>One-shot sounds (clicks, wins, coins), 0 to 1.</summary>
    public static float EffectsVolume { get; private set; } = 1f;

    public static bool FullScreen { get; private set; }

    /// <summary>No blinking lamps, no coin bursts, a celebration's count shown at once (the reels still spin).</summary>
    public static bool ReduceMotion { get; private set; }

    /// <summary>The language chosen in the panel (<see cref="Chinese"/> or <see cref="English"/>), or null when none was.</summary>
    public static string? Language { get; private set; }

    public static void Load()
    {
        var settings = Services.Settings;
        MusicVolume = Volume(settings.GetNumber(MusicVolumeKey));
        EffectsVolume = Volume(settings.GetNumber(EffectsVolumeKey));
        FullScreen = settings.GetBool(FullScreenKey) ?? false;
        ReduceMotion = settings.GetBool(ReduceMotionKey) ?? false;
        Language = settings.GetText(LanguageKey) is Chinese or English ? settings.GetText(LanguageKey) : null;
    }

    public static void SetMusicVolume(float volume)
    {
        MusicVolume = Volume(volume);
        Services.Settings.SetNumber(MusicVolumeKey, Math.Round(MusicVolume, 2));
    }

    public static void SetEffectsVolume(float volume)
    {
        EffectsVolume = Volume(volume);
        Services.Settings.SetNumber(EffectsVolumeKey, Math.Round(EffectsVolume, 2));
    }

    public static void SetFullScreen(bool on)
    {
        FullScreen = on;
        Services.Settings.SetBool(FullScreenKey, on);
    }

    public static void SetReduceMotion(bool on)
    {
        ReduceMotion = on;
        Services.Settings.SetBool(ReduceMotionKey, on);
    }

    /// <summary>Switches the texts' language now (screens made from now on, and texts chosen when shown) and remembers it.</summary>
    public static void SetLanguage(bool english)
    {
        Language = english ? English : Chinese;
        BvData.LanguageMode = english ? 1 : 0;
        Services.Settings.SetText(LanguageKey, Language);
    }

    public static void ResetToStart()
    {
        MusicVolume = 1f;
        EffectsVolume = 1f;
        FullScreen = false;
        ReduceMotion = false;
        Language = null;
    }

    private static float Volume(double? stored) => stored is { } v && double.IsFinite(v) ? (float)Math.Clamp(v, 0.0, 1.0) : 1f;
}
