namespace Brivane.Platform.Runtime;

/// <summary>A sound clip by name; the backend synthesises or loads the samples behind the name.</summary>
public readonly record struct SoundClip(string Name)
{
    public static readonly SoundClip None = new(string.Empty);

    public bool IsNone => string.IsNullOrEmpty(Name);
}
