using System.Diagnostics;
using System.Numerics;
using System.Text;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// The text font as a raylib glyph atlas holding exactly the characters the game has shown: ASCII at
/// start, and the atlas is rebuilt (before the frame is drawn) when a text brings a character it lacks.
/// The atlas is premultiplied to match the window's blending.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; mipmaps keep smaller sizes smooth.</summary>
    public const int BaseSize = 72;

    private readonly byte[]? fontFile;
    private readonly string fileType;
    private readonly ILog log;
    private readonly HashSet<int> wanted = [];
    private readonly Dictionary<int, int> glyphOf = [];
    private Font font;
    private bool loaded;
    private bool stale = true;

    public GlyphAtlas(FontChoice? choice, ILog log)
    {
        this.log = log;
        fileType = ".ttf";
        for (var c = 32; c < 127; c++)
        {
            wanted.Add(c);
        }

        if (choice is null)
        {
            log.Error("font: no font file found; texts use raylib's built-in font (English only)");
            return;
        }

        try
        {
            var data = File.ReadAllBytes(choice.Path);
            fontFile = SfntCollection.ExtractFace(data, SfntCollection.IsCollection(data) ? choice.FaceIndex : 0);
            fileType = BitConverter.ToUInt32(fontFile, 0) == 0x4F54544F ? ".otf" : ".ttf"; // "OTTO" read little-endian
            log.Info($"font: {choice.Path} face {choice.FaceIndex}{(choice.HasCjk ? string.Empty : " (no Chinese)")}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"font: cannot read {choice.Path}: {fault.Message}; texts use raylib's built-in font (English only)");
            fontFile = null;
        }
    }

    public Font Font => font;

    public int Characters => wanted.Count;

    /// <summary>Notes the characters of a text; the next <see cref="Refresh"/> adds the new ones.</summary>
    public void Want(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && wanted.Add(rune.Value))
            {
                stale = true;
            }
        }
    }

    /// <summary>Rebuilds the atlas when characters were added since the last build.</summary>
    public void Refresh()
    {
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
            font = Raylib.LoadFontFromMemory(fileType, fontFile, BaseSize, codepoints, codepoints.Length);
            loaded = font.GlyphCount > 0;
            if (!loaded)
            {
                log.Error("font: raylib could not read the font; texts use its built-in font");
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
            log.Info($"font: glyph atlas of {codepoints.Length} characters built in {clock.Elapsed.TotalMilliseconds:F0} ms");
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
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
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
