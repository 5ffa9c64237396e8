using Brivane.Content;
using Brivane.Desktop.Art;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Tests.Templates;

/// <summary>
/// Every text of a built screen as the player sees it: its size on screen once the drawer has shrunk it to
/// fit its box (measured with the game's font), and its contrast with what lies beneath it (the painted
/// pictures sampled where the text sits, the plain boxes by their colour, see-through layers blended).
/// </summary>
public sealed class ScreenTextSurvey(ArtBook art, SKTypeface font) : IDisposable
{
    private readonly Dictionary<Sprite, SKBitmap> painted = new();

    /// <summary>The em of the font over its line (ascent to descent): the window lays a text's size out as its line.</summary>
    private readonly float emPerLine = EmPerLine(font);

    /// <summary>
    /// One text: where it is, its size in screen units after fitting, the size of its glyphs as the window
    /// draws them (the em within that line, fitted as the window fits it), and its lowest contrast ratio.
    /// </summary>
    public sealed record Finding(Node Node, string Path, string Text, float Size, float Glyphs, double Contrast, string Under);

    /// <summary>
    /// Every text shown under <paramref name="within"/>, except empty and invisible ones and disabled
    /// buttons' labels, against what <paramref name="root"/> shows beneath it.
    /// </summary>
    public IEnumerable<Finding> Survey(Node root, Node within)
    {
        var drawn = new List<Drawn>();
        Collect(root, null, drawn);
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Element is not TextElement text || text.Text.Length == 0 || text.Color.A <= 0f
                || !Within(text.Node, within) || InDisabledButton(text.Node))
            {
                continue;
            }

            var world = text.Node.World;
            var box = text.ScreenRect(world);
            var size = FittedSize(text.Text, text.FontSize * world.Scale, box.Width);
            var glyphs = DrawnGlyphSize(text.Text, text.FontSize * world.Scale, box.Width);
            var contrast = double.MaxValue;
            var under = string.Empty;
            foreach (var dy in new[] { 0f, -0.3f * size, 0.3f * size })
            {
                var point = box.Center + new System.Numerics.Vector2(0f, dy);
                var (beneath, nearest) = Beneath(drawn, i, point);
                var ratio = Ratio(Over(text.Color, beneath), beneath);
                if (ratio < contrast)
                {
                    (contrast, under) = (ratio, nearest);
                }
            }

            yield return new Finding(text.Node, PathOf(text.Node), text.Text, size, glyphs, contrast, under);
        }
    }

    /// <summary>An element as drawn, with the clip of the masks above it (null: none).</summary>
    private readonly record struct Drawn(Element Element, RectF? Clip);

    /// <summary>The size the drawer uses: the font size, made smaller when the widest line is wider than the box.</summary>
    public float FittedSize(string text, float size, float boxWidth)
    {
        using var skFont = new SKFont(font, size);
        var widest = text.Split('\n').Max(line => skFont.MeasureText(line));
        return widest > boxWidth && boxWidth > 0 ? size * boxWidth / widest : size;
    }

    /// <summary>
    /// The em of a text of line size <paramref name="lineSize"/> as the window draws it: the line holds the
    /// font's ascent and descent, and a line wider than the box (measured at that em) is drawn smaller.
    /// </summary>
    public float DrawnGlyphSize(string text, float lineSize, float boxWidth)
    {
        var em = lineSize * emPerLine;
        using var skFont = new SKFont(font, em);
        var widest = text.Split('\n').Max(line => skFont.MeasureText(line));
        return widest > boxWidth && boxWidth > 0 ? em * boxWidth / widest : em;
    }

    /// <summary>The characters of <paramref name="text"/> the game's font has no glyph for (the window draws them as "?").</summary>
    public string Missing(string text)
    {
        using var skFont = new SKFont(font);
        var missing = new System.Text.StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\n' && skFont.GetGlyph(rune.Value) == 0)
            {
                missing.Append(rune.ToString());
            }
        }

        return missing.ToString();
    }

    private static float EmPerLine(SKTypeface face)
    {
        using var probe = new SKFont(face, 100f);
        probe.GetFontMetrics(out var metrics);
        return 100f / (metrics.Descent - metrics.Ascent);
    }

    /// <summary>The WCAG contrast ratio of two opaque colours.</summary>
    public static double Ratio(Color4 a, Color4 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color4 c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    /// <summary><paramref name="top"/> laid over an opaque <paramref name="bottom"/>.</summary>
    private static Color4 Over(Color4 top, Color4 bottom) => new(
        (top.R * top.A) + (bottom.R * (1f - top.A)),
        (top.G * top.A) + (bottom.G * (1f - top.A)),
        (top.B * top.A) + (bottom.B * (1f - top.A)));

    /// <summary>
    /// The colour beneath the text <paramref name="index"/> at <paramref name="point"/>: the elements drawn
    /// before it there, nearest first, blended down to an opaque colour (black beneath everything). A hidden
    /// node and a part a mask cuts away are not beneath anything.
    /// </summary>
    private (Color4 Colour, string Nearest) Beneath(List<Drawn> drawn, int index, System.Numerics.Vector2 point)
    {
        var nearest = "nothing";
        var layers = new List<Color4>();
        var covered = 0f;
        for (var i = index - 1; i >= 0 && covered < 0.999f; i--)
        {
            var (element, clip) = drawn[i];
            if (element is not ImageElement image)
            {
                continue;
            }

            var rect = image.ScreenRect(image.Node.World);
            if (!rect.Contains(point) || (clip is { } c && !c.Contains(point)))
            {
                continue;
            }

            var colour = image.Sprite.IsNone ? image.Color : Tint(Sample(image.Sprite, (point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height), image.Color);
            if (colour.A <= 0f)
            {
                continue;
            }

            if (layers.Count == 0)
            {
                nearest = PathOf(image.Node);
            }

            layers.Add(colour);
            covered += (1f - covered) * colour.A;
        }

        var result = new Color4(0f, 0f, 0f);
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            result = Over(layers[i], result);
        }

        return (result, nearest);
    }

    private static Color4 Tint(Color4 picture, Color4 tint) => new(picture.R * tint.R, picture.G * tint.G, picture.B * tint.B, picture.A * tint.A);

    private Color4 Sample(Sprite sprite, float u, float v)
    {
        if (!painted.TryGetValue(sprite, out var bitmap))
        {
            var sheet = ArtCatalogue.Find(sprite.Sheet) ?? throw new InvalidOperationException("No sheet " + sprite.Sheet);
            bitmap = new SKBitmap(new SKImageInfo(sheet.Width, sheet.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                art.Paint(canvas, sheet, sprite.Index);
            }

            painted[sprite] = bitmap;
        }

        var x = Math.Clamp((int)(u * bitmap.Width), 0, bitmap.Width - 1);
        var y = Math.Clamp((int)(v * bitmap.Height), 0, bitmap.Height - 1);
        var pixel = bitmap.GetPixel(x, y);
        return new Color4(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f, pixel.Alpha / 255f);
    }

    public static bool Within(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool InDisabledButton(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.Get<Button>() is { Interactable: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The shown elements in the order the engine draws them: a node's own, then its children's, cut by their masks.</summary>
    private static void Collect(Node node, RectF? clip, List<Drawn> drawn)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var childClip = clip;
        foreach (var component in node.Components)
        {
            if (component is ImageElement or TextElement)
            {
                drawn.Add(new Drawn((Element)component, clip));
            }
            else if (component is MaskElement mask)
            {
                var rect = mask.ScreenRect(node.World);
                childClip = clip is { } outer ? outer.Intersect(rect) : rect;
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, childClip, drawn);
        }
    }

    private static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    public void Dispose()
    {
        foreach (var bitmap in painted.Values)
        {
            bitmap.Dispose();
        }
    }
}
