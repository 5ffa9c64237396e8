using Brivane.Platform;

namespace Brivane.State;

/// <summary>
/// The one sound switch of the game. Both machines' play screens switch the engine's global audio pause,
/// so their switches are one value: a machine opened after the other one muted shows sound as off. The
/// switch is remembered across launches in the player's settings (<see cref="Services.Settings"/>).
/// </summary>
public static class SoundSwitch
{
    /// <summary>The settings entry that holds the switch.</summary>
    public const string SettingKey = "soundOff";

    /// <summary>True while the player has switched sound off; false at start unless the settings remember it off.</summary>
    public static bool IsSoundOff;

    /// <summary>Takes the switch from the player's settings (sound on when they hold none).</summary>
    public static void Load() => IsSoundOff = Services.Settings.GetBool(SettingKey) ?? false;

    /// <summary>Switches sound off or on and remembers it for the next launch.</summary>
    public static void Toggle()
    {
        IsSoundOff = !IsSoundOff;
        Services.Settings.SetBool(SettingKey, IsSoundOff);
    }
}
