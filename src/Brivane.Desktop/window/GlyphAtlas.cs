using System.Diagnostics;
using System.Numerics;
using Brivane.Desktop.Art;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;
using SkiaSharp;

namespace Brivane.Desktop.Window;

/// <summary>
/// The text font as glyph atlas textures holding exactly the characters the game's texts use: ASCII and
/// the characters of the library's text literals at start, and the atlas is rebuilt (before the frame is
/// drawn) when a text brings a character it lacks. The glyphs are rasterised by Skia from the typeface the
/// pictures are lettered with, which reads the font file in place, so no copy of a large CJK font is held.
/// The atlas is premultiplied white with mipmaps, to match the window's blending.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Pixel sizes the glyphs are rasterised at: at least the smallest, grown in steps up to the largest.</summary>
    public const int SmallestSize = 80, LargestSize = 160, SizeStep = 16;

    private readonly SKTypeface? typeface;
    private readonly ILog log;
    private readonly HashSet<int> wanted = [];
    private readonly Dictionary<int, int> glyphOf = [];
    private GlyphRaster.Glyph[] glyphs = [];
    private Texture2D[] pages = [];
    private int baseSize = SmallestSize;
    private bool stale = true;
    private int rasterSize = SmallestSize;
    private GlyphRaster? prepared;


    /// <param name="typeface">The text typeface, or null for raylib's built-in font (English only).</param>
    /// <param name="seed">Characters to hold from the start besides ASCII (<see cref="Fonts.TextCharacters"/>).</param>
    public GlyphAtlas(SKTypeface? typeface, IEnumerable<int> seed, ILog log)
    {
        this.log = log;
        this.typeface = typeface;
        for (var c = 32; c < 127; c++)
        {
            wanted.Add(c);
        }

        wanted.UnionWith(seed);
        if (typeface is null)
        {
            log.Error("font: texts use raylib's built-in font (English only)");
        }
    }

    /// <summary>Notes the characters of a text; the next <see cref="Refresh"/> adds the new ones.</summary>
    public void Want(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && wanted.Add(rune.Value))
            {
                stale = true;
            }
        }
    }

    /// <summary>
    /// Rebuilds the atlas when characters were added since the last build, or when the largest text of the
    /// frame is drawn bigger than the glyphs were rasterised (a full-screen window on a large monitor), so
    /// that glyphs are only ever scaled down. The size only grows, so a window resized back and forth
    /// does not rebuild again and again.
    /// </summary>
    /// <param name="largestPixels">The largest text of the frame in window pixels.</param>
    /// <returns>True when the atlas was built anew (texts already drawn look different now).</returns>
    public bool Refresh(float largestPixels)
    {
        if (largestPixels > rasterSize * 1.05f && rasterSize < LargestSize)
        {
            rasterSize = Math.Min(LargestSize, (int)MathF.Ceiling(largestPixels / SizeStep) * SizeStep);
            stale = true;
        }

        if (!stale)
        {
            return false;
        }

        stale = false;
        var clock = Stopwatch.StartNew();
        Unload();
        glyphOf.Clear();
        if (typeface is not null)
        {
            // Glyphs prepared ahead serve when they hold every character wanted at this size.
            var ready = prepared is { } early && early.Size == rasterSize && early.Characters.IsSupersetOf(wanted) ? early : null;
            prepared = null;
            Install(ready ?? GlyphRaster.Rasterise(typeface, [.. wanted], rasterSize));
        }
        else
        {
            CopyBuiltIn();
        }

        if (log.IsInfoEnabled)
        {
            log.Info($"font: glyph atlas of {glyphs.Length} characters at {baseSize} px built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        }

        return true;
    }

    /// <summary>The glyph of a character, or of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) =>
        glyphOf.TryGetValue(codepoint, out var index) ? index : glyphOf.GetValueOrDefault('?', 0);

    /// <summary>Width of a run of text at <paramref name="size"/> units.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        if (glyphs.Length == 0)
        {
            return 0f;
        }

        var scale = size / baseSize;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += glyphs[GlyphIndex(rune.Value)].Advance * scale;
        }

        return width;
    }

    /// <summary>Draws a run of text with its top-left at <paramref name="position"/>, cut to <paramref name="clip"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color colour, in RectF clip)
    {
        if (glyphs.Length == 0)
        {
            return;
        }

        var scale = size / baseSize;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = glyphs[GlyphIndex(rune.Value)];
            if (rune.Value != ' ' && rune.Value != '\t' && glyph.Source.Width > 0)
            {
                var source = glyph.Source;
                var target = new Rectangle(
                    position.X + (glyph.OffsetX * scale),
                    position.Y + (glyph.OffsetY * scale),
                    source.Width * scale,
                    source.Height * scale);
                if (QuadClip.Cut(clip, ref target, ref source))
                {
                    Raylib.DrawTexturePro(pages[glyph.Page], source, target, Vector2.Zero, 0f, colour);
                }
            }

            position.X += glyph.Advance * scale;
        }
    }

    /// <summary>
    /// GlyphRasterises ASCII and <paramref name="seed"/> at the smallest raster size on any thread, so the first
    /// frame finds its glyphs ready (<see cref="Adopt"/>).
    /// </summary>
    public static GlyphRaster Prepare(SKTypeface face, IEnumerable<int> seed) =>
        GlyphRaster.Rasterise(face, [.. Enumerable.Range(32, 127 - 32).Concat(seed).Distinct()], SmallestSize);

    /// <summary>Takes glyphs prepared ahead; the first <see cref="Refresh"/> uses them when they still fit.</summary>
    public void Adopt(GlyphRaster raster)
    {
        prepared?.Dispose();
        prepared = raster;
    }

    /// <summary>Makes a raster the atlas: its pages become textures and their pixels go.</summary>
    private void Install(GlyphRaster raster)
    {
        using (raster)
        {
            pages = [.. raster.Pages.Select(Upload)];
            glyphs = raster.Glyphs;
            foreach (var (codepoint, index) in raster.GlyphOf)
            {
                glyphOf[codepoint] = index;
            }

            baseSize = raster.Size;
        }
    }

    /// <summary>raylib's built-in font, its texture copied premultiplied with mipmaps.</summary>
    private void CopyBuiltIn()
    {
        var builtIn = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(builtIn.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        MipChain chain;
        using (var pixels = new SKBitmap())
        {
            pixels.InstallPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)image.Data);
            chain = MipChain.From(pixels);
        }

        Raylib.UnloadImage(image);
        pages = [Upload(GlyphRaster.GreyAlphaPage.From(chain))];
        glyphs = new GlyphRaster.Glyph[builtIn.GlyphCount];
        var padding = builtIn.GlyphPadding;
        for (var i = 0; i < builtIn.GlyphCount; i++)
        {
            var info = builtIn.Glyphs[i];
            var rec = builtIn.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            glyphs[i] = new GlyphRaster.Glyph(0, source, info.OffsetX - padding, info.OffsetY - padding, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            glyphOf[info.Value] = i;
        }

        baseSize = builtIn.BaseSize;
    }

    /// <summary>A page as a texture of grey and alpha (the glyphs are white), half the memory of colour; its pixels go once uploaded.</summary>
    private static Texture2D Upload(GlyphRaster.GreyAlphaPage page)
    {
        using (page)
        {
            var texture = TextureUpload.Create(page.Width, page.Height, page.Levels, page.Pixels, greyAlpha: true);
            RaylibTextures.UseAtlasFilter(texture);
            return texture;
        }
    }

    private void Unload()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page);
        }

        pages = [];
        glyphs = [];
    }

    public void Dispose()
    {
        prepared?.Dispose();
        prepared = null;
        Unload();
    }
}
