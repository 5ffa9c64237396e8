using Brivane.Desktop.Art;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// The painted pictures as a few GPU textures (the atlas pages), premultiplied, with mipmap levels for
/// pictures drawn smaller than painted. Pictures are painted at the size the window draws them; when the
/// window grows (full screen), they are painted again at the new size on other threads and swapped in when
/// ready, the old ones drawn meanwhile. Plain rectangles draw from the atlas's white patch, so they join
/// the pictures' batch.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    // GL's names for the filters: bilinear within the nearest mipmap level, which on a software renderer
    // costs what plain bilinear costs and keeps pictures drawn small smooth.
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, LinearMipmapNearest = 0x2701;

    /// <summary>How much larger than painted the window must draw before the pictures are painted again.</summary>
    private const float RepaintAbove = 1.1f;

    private readonly ArtFonts fonts;
    private readonly ILog log;
    private BakedArt art;
    private Texture2D[] pages;
    private Task<BakedArt>? repaint;

    /// <param name="art">The first painting; its pixels are let go once uploaded.</param>
    /// <param name="fonts">Kept to paint again at a larger size; disposed with the textures.</param>
    public RaylibTextures(BakedArt art, ArtFonts fonts, ILog log)
    {
        this.fonts = fonts;
        this.log = log;
        this.art = art;
        pages = Upload(art);
    }

    /// <summary>Painted size ÷ the catalogue's pixel size.</summary>
    public float Scale => art.Scale;

    /// <summary>
    /// Called before each frame is drawn with the window's scale: starts a new painting when the window
    /// draws the pictures larger than painted, and swaps it in once it is done. Never waits.
    /// </summary>
    /// <returns>True when new textures were swapped in.</returns>
    public bool Follow(float windowScale)
    {
        if (repaint is { IsCompleted: true } done)
        {
            repaint = null;
            if (done.IsCompletedSuccessfully)
            {
                var old = pages;
                art = done.Result;
                pages = Upload(art);
                Unload(old);
                log.Info($"Window: pictures painted again at {art.Scale:F2} of their size in {art.Took.TotalMilliseconds:F0} ms");
                return true;
            }
            else
            {
                log.Error("Window: the pictures could not be painted again: " + done.Exception?.GetBaseException().Message);
            }
        }
        else if (repaint is null && art.Scale < 1f && windowScale > art.Scale * RepaintAbove)
        {
            repaint = Repaint(art.Catalogue, fonts, windowScale);
        }

        return false;
    }

    // Apart from Follow, so the closure is made only when a painting starts, not on every frame.
    private static Task<BakedArt> Repaint(IReadOnlyList<SheetInfo> catalogue, ArtFonts fonts, float scale) =>
        Task.Run(() => BakedArt.Bake(catalogue, fonts, scale));

    /// <summary>The texture and the rectangle in it of a sprite; false for none or a picture no sheet has.</summary>
    public bool TryGet(in Sprite sprite, out Texture2D texture, out Rectangle source)
    {
        if (!sprite.IsNone && art.TryGetCell(sprite.Sheet, sprite.Index, out var cell))
        {
            texture = pages[cell.Page];
            source = new Rectangle(cell.X, cell.Y, cell.Width, cell.Height);
            return true;
        }

        texture = default;
        source = default;
        return false;
    }

    private Texture2D[] Upload(BakedArt painted)
    {
        var textures = new Texture2D[painted.Pages.Count];
        for (var i = 0; i < textures.Length; i++)
        {
            var page = painted.Pages[i];
            textures[i] = TextureUpload.Create(page.Width, page.Height, page.Levels, page.Pointer, greyAlpha: false);
            UseAtlasFilter(textures[i]);
            painted.ReleasePage(i);
        }

        // The inner part of the white patch, so filtering never reaches past its edge.
        var white = painted.White;
        var inset = BakedArt.WhiteSize / 4f;
        Raylib.SetShapesTexture(textures[white.Page], new Rectangle(white.X + inset, white.Y + inset, white.Width - (2 * inset), white.Height - (2 * inset)));
        painted.Dispose();
        return textures;
    }

    /// <summary>The filtering of every atlas (pictures and glyphs alike, so they share one shader on a software renderer).</summary>
    public static void UseAtlasFilter(Texture2D texture)
    {
        Rlgl.TextureParameters(texture.Id, MinFilter, LinearMipmapNearest);
        Rlgl.TextureParameters(texture.Id, MagFilter, Linear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private static void Unload(Texture2D[] textures)
    {
        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }
    }

    public void Dispose()
    {
        // A painting still running uses the fonts: it is let finish (at exit only) and its pixels go.
        try
        {
            repaint?.Result.Dispose();
        }
        catch (AggregateException)
        {
            // It failed; there is nothing to let go of.
        }

        repaint = null;
        Raylib.SetShapesTexture(default, default);
        Unload(pages);
        pages = [];
        fonts.Dispose();
    }
}
