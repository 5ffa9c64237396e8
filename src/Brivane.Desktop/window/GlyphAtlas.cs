using System.Diagnostics;
using System.Numerics;
using System.Text;
using Brivane.Desktop.Art;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Raylib_cs;
using SkiaSharp;

namespace Brivane.Desktop.Window;

/// <summary>
/// The text font as a raylib glyph atlas holding exactly the characters the game's texts use: ASCII and
/// the characters of the library's text literals at start, and the atlas is rebuilt (before the frame is
/// drawn) when a text brings a character it lacks.
/// The atlas is premultiplied to match the window's blending.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Pixel sizes the glyphs are rasterised at: at least the smallest, grown in steps up to the largest.</summary>
    public const int SmallestSize = 72, LargestSize = 160, SizeStep = 16;

    private byte[]? fontFile;
    private readonly string fileType;
    private readonly ILog log;
    private readonly HashSet<int> wanted = [];
    private readonly Dictionary<int, int> glyphOf = [];
    private Font font;
    private bool loaded;
    private bool stale = true;
    private int rasterSize = SmallestSize;

    /// <param name="face">The font as a standalone face (<see cref="ReadFace"/>), or null for raylib's built-in font.</param>
    /// <param name="seed">Characters to hold from the start besides ASCII (<see cref="TextCharacters"/>).</param>
    public GlyphAtlas(byte[]? face, IEnumerable<int> seed, ILog log)
    {
        this.log = log;
        fontFile = face;
        fileType = face is not null && face.Length >= 4 && BitConverter.ToUInt32(face, 0) == 0x4F54544F ? ".otf" : ".ttf"; // "OTTO" read little-endian
        for (var c = 32; c < 127; c++)
        {
            wanted.Add(c);
        }

        wanted.UnionWith(seed);
        if (face is null)
        {
            log.Error("font: texts use raylib's built-in font (English only)");
        }
    }

    /// <summary>Reads the chosen font and copies its face out of a collection; null (with a log line) when it cannot.</summary>
    public static byte[]? ReadFace(FontChoice? choice, ILog log)
    {
        if (choice is null)
        {
            log.Error("font: no font file found");
            return null;
        }

        var face = FontFile.ReadFace(choice, out var fault);
        if (face is null)
        {
            log.Error($"font: {fault}");
            return null;
        }

        log.Info($"font: {choice.Path} face {choice.FaceIndex}{(choice.HasCjk ? string.Empty : " (no Chinese)")}");
        return face;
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
    public void Refresh(float largestPixels)
    {
        if (largestPixels > rasterSize * 1.05f && rasterSize < LargestSize)
        {
            rasterSize = Math.Min(LargestSize, (int)MathF.Ceiling(largestPixels / SizeStep) * SizeStep);
            stale = true;
        }

        if (!stale)
        {
            return;
        }

        stale = false;
        var clock = Stopwatch.StartNew();
        Unload();
        var codepoints = wanted.ToArray();
        if (fontFile is not null)
        {
            font = Raylib.LoadFontFromMemory(fileType, fontFile, rasterSize, codepoints, codepoints.Length);

            // On a font it cannot read raylib hands back its built-in one, which is not ours to unload.
            loaded = font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!loaded)
            {
                log.Error("font: raylib could not read the font; texts use its built-in font (English only)");
                fontFile = null;
            }
        }

        if (!loaded)
        {
            font = Raylib.GetFontDefault();
        }

        Premultiply();
        glyphOf.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphOf[font.Glyphs[i].Value] = i;
        }

        if (log.IsInfoEnabled)
        {
            log.Info($"font: glyph atlas of {codepoints.Length} characters at {font.BaseSize} px built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        }
    }

    /// <summary>The glyph of a character, or of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) =>
        glyphOf.TryGetValue(codepoint, out var index) ? index : glyphOf.GetValueOrDefault('?', 0);

    /// <summary>Width of a run of text at <paramref name="size"/> units.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var scale = size / font.BaseSize;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(GlyphIndex(rune.Value)) * scale;
        }

        return width;
    }

    /// <summary>Draws a run of text with its top-left at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color colour)
    {
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = GlyphIndex(rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
                var target = new Rectangle(
                    position.X + ((glyph.OffsetX - padding) * scale),
                    position.Y + ((glyph.OffsetY - padding) * scale),
                    source.Width * scale,
                    source.Height * scale);
                Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, colour);
            }

            position.X += Advance(index) * scale;
        }
    }

    private float Advance(int index) =>
        font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    /// <summary>Turns the atlas into premultiplied RGBA with mipmaps.</summary>
    private void Premultiply()
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);

        // Mipmaps made on the CPU, as for the pictures: a software GL driver takes far longer.
        MipChain chain;
        using (var pixels = new SKBitmap())
        {
            pixels.InstallPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)image.Data);
            chain = MipChain.From(pixels);
        }

        Raylib.UnloadImage(image);
        Texture2D texture;
        fixed (byte* data = chain.Data)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = chain.Width,
                Height = chain.Height,
                Mipmaps = chain.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (loaded)
        {
            Raylib.UnloadTexture(font.Texture);
        }

        font.Texture = texture;
    }

    private void Unload()
    {
        if (font.Glyphs == null)
        {
            return;
        }

        if (loaded)
        {
            Raylib.UnloadFont(font);
        }
        else
        {
            // The built-in font belongs to raylib; only the premultiplied copy of its texture is ours.
            Raylib.UnloadTexture(font.Texture);
        }

        font = default;
        loaded = false;
    }

    public void Dispose() => Unload();
}
