namespace Brivane.Platform.Runtime;

/// <summary>
/// One picture of a picture sheet: the sheet's resource path, the picture's index in it and its pixel
/// size. An opaque handle: the game only passes it around; the backend looks up the pixels.
/// </summary>
public readonly record struct Sprite(string Sheet, int Index, int Width, int Height)
{
    /// <summary>No picture: an image element holding it draws a plain rectangle of its colour.</summary>
    public static readonly Sprite None = new(string.Empty, -1, 0, 0);

    public bool IsNone => Index < 0;
}
