/*
 * Draws the parts of a slot machine's cabinet as vector shapes on a Skia canvas the caller
 * supplies. Each public method paints one whole picture: it derives its outline from the given
 * size with fixed pixel margins, then layers fills, strokes and highlights from back to front,
 * largely through PaintKit. The pictures do not depend on each other, so there is no order of
 * calls. Only the line marker needs an instance, because it letters with the heavy face of the
 * fonts passed in. No method writes a field; BakedArt paints pictures in parallel, so keep it that
 * way.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>The main machine's cabinet pictures: the frame around the nine windows, number plates, a reel
/// window's well and glass, the bonus glow and the pay-line markers. Drawn at their pixel size.</summary>
public sealed class CabinetPainter(ArtFonts fonts)
{
    /// <summary>Pixel size and pitch of the reel windows in the line-marker pictures.</summary>
    public const float Cell = 208, Pitch = 216;

    /// <summary>The eight pay lines as (column, row) of their first and last cells.</summary>
    private static readonly ((int C, int R) From, (int C, int R) To)[] Lines =
    [
        ((0, 1), (2, 1)), ((0, 0), (2, 0)), ((0, 2), (2, 2)), ((0, 0), (2, 2)),
        ((0, 2), (2, 0)), ((0, 0), (0, 2)), ((1, 0), (1, 2)), ((2, 0), (2, 2)),
    ];

    /// <summary>
    /// Layers the panel from back to front: metal frame, dark field, bulbs in the band between
    /// them, then a gloss over the whole shape, bulbs included.
    /// </summary>
    public static void MachinePanel(SKCanvas canvas, SKSize size)
    {
        var box = new SKRect(4, 4, size.Width - 4, size.Height - 8);
        using var shape = PaintKit.RoundRect(box, 34);
        using var chrome = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(255, 240, 180), new SKColor(220, 150, 30), new SKColor(255, 220, 110), new SKColor(150, 80, 0)],
                [0f, 0.35f, 0.65f, 1f], SKShaderTileMode.Clamp),
        };
        PaintKit.Shadowed(canvas, shape, chrome, 8, 6, 160);
        // SKRect is a struct, so this copies the box and the inflation below leaves the outer
        // frame's measurements alone.
        var field = box;
        field.Inflate(-22, -22);
        using var inner = PaintKit.RoundRect(field, 18);
        using var dark = PaintKit.Vertical(field, new SKColor(40, 12, 60), new SKColor(12, 4, 28));
        canvas.DrawPath(inner, dark);
        using var bevel = PaintKit.Stroke(new SKColor(110, 50, 0), 4);
        canvas.DrawPath(inner, bevel);
        // The gradient is centred on the canvas origin, which lets one paint serve every lit bulb:
        // Bulb moves the origin to each of them.
        using var lit = PaintKit.Radial(SKPoint.Empty, 5, SKColors.White, new SKColor(255, 180, 40));
        using var unlit = PaintKit.Fill(new SKColor(140, 60, 20));
        var i = 0;
        // Bulbs sit 11 pixels in, the middle of the 22-pixel band. A width of 400 gives a box from
        // 4 to 396 and nine bulbs, at 44 to 364. Facing bulbs take opposite states, as one side
        // lights on even i and the other on odd.
        for (var x = box.Left + 40; x < box.Right - 30; x += 40, i++)
        {
            Bulb(canvas, new SKPoint(x, box.Top + 11), i % 2 == 0 ? lit : unlit);
            Bulb(canvas, new SKPoint(x, box.Bottom - 11), i % 2 == 1 ? lit : unlit);
        }

        // The count runs on from the loop above instead of restarting: after nine bulbs i is 9, so
        // the first left bulb is unlit and the right one lit.
        for (var y = box.Top + 40; y < box.Bottom - 30; y += 40, i++)
        {
            Bulb(canvas, new SKPoint(box.Left + 11, y), i % 2 == 0 ? lit : unlit);
            Bulb(canvas, new SKPoint(box.Right - 11, y), i % 2 == 1 ? lit : unlit);
        }

        PaintKit.Gloss(canvas, shape, 0.25f);
    }

    /// <summary>
    /// Draws at the origin after translating, since a shader's coordinates follow the canvas
    /// matrix; drawing at the point directly would leave the gradient's centre behind at the
    /// origin.
    /// </summary>
    private static void Bulb(SKCanvas canvas, SKPoint at, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.DrawCircle(0, 0, 5, paint);
        canvas.Restore();
    }

    /// <summary>A number plate: 0 a dark display, 1 red, 2 blue; all with a gold rim.</summary>
    public static void Plate(SKCanvas canvas, SKSize size, int kind)
    {
        var box = new SKRect(4, 4, size.Width - 4, size.Height - 8);
        using var shape = PaintKit.RoundRect(box, box.Height * 0.42f);
        // Any kind other than 1 or 2 falls through to the dark display.
        var (top, bottom) = kind switch
        {
            1 => (new SKColor(200, 30, 50), new SKColor(90, 0, 20)),
            2 => (new SKColor(30, 80, 210), new SKColor(5, 20, 90)),
            _ => (new SKColor(30, 20, 45), new SKColor(5, 0, 12)),
        };
        using var fill = PaintKit.Vertical(box, top, bottom);
        PaintKit.Shadowed(canvas, shape, fill, 3, 3, 140);
        using var rim = PaintKit.Stroke(UiPainter.Gold, 3);
        canvas.DrawPath(shape, rim);
        // A second outline 8 pixels inside the first; its radius comes from its own smaller
        // height, so a box 100 high has corners of 42 and an inset of 33.6.
        var inset = box;
        inset.Inflate(-8, -8);
        using var insetShape = PaintKit.RoundRect(inset, inset.Height * 0.4f);
        using var line = PaintKit.Stroke(new SKColor(0, 0, 0, 110), 2);
        canvas.DrawPath(insetShape, line);
        PaintKit.Gloss(canvas, shape, 0.18f);
    }

    /// <summary>The well behind the symbols: cream-white, darker at top and bottom as the reel curves away.</summary>
    public static void ReelWell(SKCanvas canvas, SKSize size)
    {
        var box = new SKRect(0, 0, size.Width, size.Height);
        using var shape = PaintKit.RoundRect(box, 12);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Height),
                [new SKColor(170, 160, 150), new SKColor(255, 253, 244), new SKColor(255, 253, 244), new SKColor(170, 160, 150)],
                [0f, 0.25f, 0.75f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(shape, fill);
        using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(60, 30, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        // The blurred stroke straddles the edge; clipping to the shape keeps only its inner half,
        // which reads as a shadow cast into the well and leaves the rounded corners clean.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.DrawPath(shape, shadow);
        canvas.Restore();
    }

    /// <summary>The glass over the symbols: a soft highlight at the top and a thin dark rim.</summary>
    public static void ReelGlass(SKCanvas canvas, SKSize size)
    {
        // Inset by half the rim's width, so the 3-pixel stroke reaches exactly to the picture's
        // edge and is not cut off.
        var box = new SKRect(1.5f, 1.5f, size.Width - 1.5f, size.Height - 1.5f);
        using var shape = PaintKit.RoundRect(box, 12);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var sheen = PaintKit.Vertical(new SKRect(0, 0, size.Width, size.Height * 0.4f), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0));
        canvas.DrawRect(new SKRect(0, 0, size.Width, size.Height * 0.4f), sheen);
        // The clip ends before the rim is drawn, otherwise the rim would lose its outer half.
        canvas.Restore();
        using var rim = PaintKit.Stroke(new SKColor(40, 20, 0, 200), 3);
        canvas.DrawPath(shape, rim);
    }

    /// <summary>The bonus-spin glow behind the symbols: a white radial light the game tints.</summary>
    public static void BonusGlow(SKCanvas canvas, SKSize size)
    {
        var box = new SKRect(0, 0, size.Width, size.Height);
        using var shape = PaintKit.RoundRect(box, 12);
        // The radius follows the width alone. In a square window the corners lie about 0.71 widths
        // from the centre, within the 0.75 radius, so the fade is still under way there.
        using var glow = PaintKit.Radial(new SKPoint(size.Width / 2, size.Height / 2), size.Width * 0.75f, SKColors.White, new SKColor(255, 255, 255, 60));
        canvas.DrawPath(shape, glow);
    }

    /// <summary>Pay line <paramref name="line"/> over the 3 × 3 grid: a glowing stroke with a numbered tag at each end, inside the end cells' rims.</summary>
    public void LineMarker(SKCanvas canvas, SKSize size, int line)
    {
        // The grid spans 2 × 216 + 208 = 640 pixels and is centred in the picture. The line must
        // be 0 to 7, as it indexes the table directly.
        var grid = (2 * Pitch) + Cell;
        var origin = new SKPoint((size.Width - grid) / 2, (size.Height - grid) / 2);
        SKPoint Centre((int C, int R) cell) => new(origin.X + (Cell / 2) + (cell.C * Pitch), origin.Y + (Cell / 2) + (cell.R * Pitch));
        var from = Centre(Lines[line].From);
        var to = Centre(Lines[line].To);
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        // Never zero, because the two ends differ in every entry of the table; the divisions below
        // rely on that.
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        var ux = dx / length;
        var uy = dy / length;
        var reach = (Cell / 2) - 18;
        var start = new SKPoint(from.X - (ux * reach), from.Y - (uy * reach));
        var end = new SKPoint(to.X + (ux * reach), to.Y + (uy * reach));
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 22, Color = new SKColor(255, 200, 40, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        canvas.DrawLine(start, end, glow);
        using var body = PaintKit.Stroke(new SKColor(255, 225, 90), 9);
        body.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(start, end, body);
        using var core = PaintKit.Stroke(SKColors.White, 3.5f);
        core.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(start, end, core);
        var label = (line + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Tags come after the three strokes so that their discs cover the line's ends.
        foreach (var tag in new[] { start, end })
        {
            using var disc = PaintKit.Path(p => p.AddCircle(tag.X, tag.Y, 13));
            using var fill = PaintKit.Radial(new SKPoint(tag.X - 4, tag.Y - 5), 18, new SKColor(255, 245, 170), new SKColor(220, 130, 0));
            PaintKit.Shadowed(canvas, disc, fill, 2, 1.5f);
            using var rim = PaintKit.Stroke(new SKColor(120, 50, 0), 2);
            canvas.DrawPath(disc, rim);
            PaintKit.Lettering(canvas, label, fonts.Heavy, 16, tag, SKColors.White, new SKColor(255, 235, 190), new SKColor(110, 40, 0), 2.2f);
        }
    }
}
