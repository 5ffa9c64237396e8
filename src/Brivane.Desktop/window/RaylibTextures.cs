using Brivane.Desktop.Art;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// The painted pictures as GPU textures, one per picture, premultiplied, with mipmaps so that pictures
/// drawn smaller than their pixel size stay smooth.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D[]> sheets = new(StringComparer.Ordinal);

    public RaylibTextures(BakedArt art)
    {
        foreach (var path in art.Sheets)
        {
            var bitmaps = art[path];
            var textures = new Texture2D[bitmaps.Length];
            for (var i = 0; i < bitmaps.Length; i++)
            {
                var bitmap = bitmaps[i];
                var image = new Image
                {
                    Data = (void*)bitmap.GetPixels(),
                    Width = bitmap.Width,
                    Height = bitmap.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                textures[i] = texture;
            }

            sheets[path] = textures;
        }
    }

    /// <summary>The texture of a sprite; false for none or a picture no sheet has.</summary>
    public bool TryGet(in Sprite sprite, out Texture2D texture)
    {
        if (!sprite.IsNone && sheets.TryGetValue(sprite.Sheet, out var textures) && sprite.Index < textures.Length)
        {
            texture = textures[sprite.Index];
            return true;
        }

        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var textures in sheets.Values)
        {
            foreach (var texture in textures)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        sheets.Clear();
    }
}
