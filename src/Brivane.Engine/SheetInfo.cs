namespace Brivane.Platform.Runtime;

/// <summary>A picture sheet of the art catalogue: its resource path, how many pictures and their pixel size.</summary>
public sealed record SheetInfo(string Path, int Count, int Width, int Height, string Content)
{
    /// <summary>The sheet's picture at <paramref name="index"/>.</summary>
    public Sprite this[int index] => new(Path, index, Width, Height);

    /// <summary>Every picture of the sheet, in index order (a new array: callers keep it).</summary>
    public Sprite[] All()
    {
        var sprites = new Sprite[Count];
        for (var i = 0; i < Count; i++)
        {
            sprites[i] = this[i];
        }

        return sprites;
    }
}
