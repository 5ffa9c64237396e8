using Brivane.Desktop.Art;
using Raylib_cs;
using SkiaSharp;

namespace Brivane.Desktop.Window;

/// <summary>
/// Glyphs rasterised by Skia into atlas pages in native memory, on any thread, waiting to become the
/// glyph atlas's textures.
/// </summary>
internal sealed class GlyphRaster : IDisposable
{
    /// <summary>Clear pixels around each glyph, so filtering never reaches a neighbour.</summary>
    private const int Padding = 2;

    internal GlyphRaster(int size, GreyAlphaPage[] pages, Glyph[] glyphs, Dictionary<int, int> glyphOf, HashSet<int> characters)
    {
        Size = size;
        Pages = pages;
        Glyphs = glyphs;
        GlyphOf = glyphOf;
        Characters = characters;
    }

    public int Size { get; }

    internal GreyAlphaPage[] Pages { get; }

    internal Glyph[] Glyphs { get; }

    internal Dictionary<int, int> GlyphOf { get; }

    /// <summary>Every character asked for, those the font lacks included.</summary>
    internal HashSet<int> Characters { get; }

    public void Dispose()
    {
        foreach (var page in Pages)
        {
            page.Dispose();
        }
    }

    /// <summary>A page of glyphs, every mipmap level, two bytes a pixel (grey, alpha), in native memory.</summary>
    public sealed unsafe class GreyAlphaPage : IDisposable
    {
        private GreyAlphaPage(int width, int height, int levels, byte* pixels)
        {
            Width = width;
            Height = height;
            Levels = levels;
            Pixels = pixels;
        }

        public int Width { get; }

        public int Height { get; }

        public int Levels { get; }

        public byte* Pixels { get; private set; }

        /// <summary>The page of a chain of white pictures; the chain is let go.</summary>
        public static GreyAlphaPage From(MipChain chain)
        {
            using (chain)
            {
                return new GreyAlphaPage(chain.Width, chain.Height, chain.Levels, chain.ToGrayAlpha());
            }
        }

        public void Dispose()
        {
            if (Pixels != null)
            {
                System.Runtime.InteropServices.NativeMemory.Free(Pixels);
                Pixels = null;
            }
        }
    }

    /// <summary>Where a glyph lies in the atlas and how it sits on its line, in pixels of the raster size.</summary>
    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Advance);

    /// <summary>
    /// Rasterises the characters at <paramref name="size"/> so that a line is that many pixels from the top
    /// of its ascent to the bottom of its descent, as texts are laid out. Touches no GL state.
    /// </summary>
    public static GlyphRaster Rasterise(SKTypeface face, int[] codepoints, int size)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.GetFontMetrics(out var metrics);
        var height = metrics.Descent - metrics.Ascent;
        if (height > 0)
        {
            font.Size = size * size / height;
            font.GetFontMetrics(out metrics);
        }

        var present = codepoints.Where(c => font.GetGlyph(c) != 0 || c == ' ').ToArray();
        var ids = present.Select(c => font.GetGlyph(c)).ToArray();
        var widths = new float[ids.Length];
        var bounds = new SKRect[ids.Length];
        font.GetGlyphWidths(ids, widths, bounds);
        var sizes = bounds.Select(b => (Math.Max(1, (int)MathF.Ceiling(b.Width) + (2 * Padding)), Math.Max(1, (int)MathF.Ceiling(b.Height) + (2 * Padding)))).ToArray();
        var layout = AtlasLayout.Pack(sizes);
        var chains = layout.Pages.Select(page => MipChain.Blank(page.Width, page.Height)).ToArray();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var glyphs = new Glyph[present.Length];
        var glyphOf = new Dictionary<int, int>();
        for (var i = 0; i < present.Length; i++)
        {
            var cell = layout[i];
            var b = bounds[i];
            if (!b.IsEmpty)
            {
                using var bitmap = chains[cell.Page].Region(cell.X, cell.Y, cell.Width, cell.Height);
                using var canvas = new SKCanvas(bitmap);
                canvas.DrawText(char.ConvertFromUtf32(present[i]), Padding - b.Left, Padding - b.Top, SKTextAlign.Left, font, paint);
            }

            var source = b.IsEmpty ? default : new Rectangle(cell.X, cell.Y, cell.Width, cell.Height);
            glyphs[i] = new Glyph(cell.Page, source, b.Left - Padding, -metrics.Ascent + b.Top - Padding, widths[i]);
            glyphOf[present[i]] = i;
        }

        // Grey and alpha (the glyphs are white) at once, so the colour pages go before the window takes the glyphs.
        var pages = chains.Select(chain =>
        {
            chain.BuildLevels();
            return GreyAlphaPage.From(chain);
        }).ToArray();

        // Skia keeps the glyphs it drew for reuse; the atlas holds them now.
        SKGraphics.PurgeFontCache();
        return new GlyphRaster(size, pages, glyphs, glyphOf, [.. codepoints]);
    }

}
