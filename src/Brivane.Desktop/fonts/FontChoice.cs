namespace Brivane.Desktop.Fonts;

/// <summary>A font file and the face to take from it (0 for a single font).</summary>
/// <param name="HasCjk">The face covers Traditional Chinese.</param>
public sealed record FontChoice(string Path, int FaceIndex, bool HasCjk)
{
    /// <summary>
    /// Reads a font setting: a file path, optionally followed by "#N" to pick face N of a collection.
    /// </summary>
    public static FontChoice FromSetting(string setting)
    {
        var hash = setting.LastIndexOf('#');
        if (hash > 0 && int.TryParse(setting.AsSpan(hash + 1), out var face) && face >= 0)
        {
            return new FontChoice(setting[..hash], face, HasCjk: true);
        }

        return new FontChoice(setting, 0, HasCjk: true);
    }
}
