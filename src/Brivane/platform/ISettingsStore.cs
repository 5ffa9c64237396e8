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

    /// <summary>The stored number of <paramref name="key"/>, or null when none is stored (or what is stored is no finite number).</summary>
    double? GetNumber(string key);

    void SetNumber(string key, double value);

    /// <summary>The stored text of <paramref name="key"/>, or null when none is stored (or what is stored is no text).</summary>
    string? GetText(string key);

    void SetText(string key, string value);
}
