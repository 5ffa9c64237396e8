namespace Brivane.Platform;

/// <summary>
/// The player's settings (the sound switch, later volumes, language, reduced motion): a store of their
/// own beside the preference store, whose format holds only the game's saved state. A change is kept at
/// once and written without the caller waiting for the disk.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored value of <paramref name="key"/>, or null when none is stored (or what is stored is no true or false).</summary>
    bool? GetBool(string key);

    void SetBool(string key, bool value);
}
