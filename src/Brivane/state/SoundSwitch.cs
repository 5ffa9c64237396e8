namespace Brivane.State;

/// <summary>
/// The one sound switch of the game. Both machines' play screens switch the engine's global audio pause,
/// so their switches are one value: a machine opened after the other one muted shows sound as off.
/// </summary>
public static class SoundSwitch
{
    /// <summary>True while the player has switched sound off; false at start and never stored.</summary>
    public static bool IsSoundOff;
}
