/*
 * Draws slot machine reel symbols with SkiaSharp vector calls, using fixed coordinates in a
 * 100-unit square, so the canvas's transform decides the final size. Paint is the entry point: it
 * picks one drawing method by code and, for the highlighted form, puts a burst beneath and
 * sparkles on top. The round and solid shapes share Fruit for their shading, and the ones with
 * foliage share Leaf. The bars, the sevens and the bonus star need the heavy typeface from the
 * fonts object, so their methods are instance methods while the rest are static. The order of
 * drawing calls is the layering: later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The twelve reel symbols of the main machine, drawn in a 100-unit square: 0 cherries (the leading
/// symbol), 1 orange, 2 plum, 3 watermelon, 4 bell, 5/6/7 one, two and three bars (the mixed trio),
/// 8 red seven, 9 blue seven, 10 blank, 11 bonus star. The highlighted picture adds a golden burst behind the
/// symbol and sparkles over it.
/// </summary>
public sealed class SymbolPainter(ArtFonts fonts)
{
    /// <summary>
    /// Valid codes run from 0 to 11. A change here has to go together with the switch in Paint.
    /// </summary>
    public const int Codes = 12;

    /// <summary>
    /// Dark brown edge for the lettering on the bonus ribbon.
    /// </summary>
    private static readonly SKColor Outline = new(60, 20, 10);

    /// <summary>
    /// Adds to whatever the canvas already holds, as nothing is cleared first. The burst has to
    /// come before the symbol and the sparkles after it, or the glow would cover the artwork.
    /// </summary>
    public void Paint(SKCanvas canvas, int code, bool highlighted)
    {
        if (highlighted)
        {
            Burst(canvas);
        }

        switch (code)
        {
            case 0: Cherries(canvas); break;
            case 1: Orange(canvas); break;
            case 2: Plum(canvas); break;
            case 3: Watermelon(canvas); break;
            case 4: BellShape(canvas); break;
            case 5: Bars(canvas, 1, new SKColor(230, 40, 40)); break;
            case 6: Bars(canvas, 2, new SKColor(40, 170, 70)); break;
            case 7: Bars(canvas, 3, new SKColor(60, 90, 230)); break;
            case 8: Seven(canvas, new SKColor(255, 90, 70), new SKColor(190, 0, 10), new SKColor(255, 215, 90)); break;
            case 9: Seven(canvas, new SKColor(90, 180, 255), new SKColor(10, 50, 200), new SKColor(235, 240, 255)); break;
            case 10: Blank(canvas); break;
            // Code 11 lands here, and so does any value outside 0 to 11, so an unknown code paints
            // a star instead of throwing.
            default: BonusStar(canvas); break;
        }

        if (highlighted)
        {
            Sparkles(canvas);
        }
    }

    private static void Burst(SKCanvas canvas)
    {
        var centre = new SKPoint(50, 50);
        // The outer colour has zero alpha, so the glow fades out at radius 50 without a visible
        // rim.
        using var glow = PaintKit.Radial(centre, 50, new SKColor(255, 250, 190, 255), new SKColor(255, 170, 0, 0));
        canvas.DrawCircle(centre, 50, glow);
        using var rays = PaintKit.Path(p =>
        {
            // Twelve thin triangles, 30° apart, each open 0.12 radians (about 7°) to either side
            // of its axis. For i = 0 the outer corners are near (109.6, 42.8) and (109.6, 57.2),
            // past the square's edge.
            for (var i = 0; i < 12; i++)
            {
                var a = i * Math.PI / 6;
                p.MoveTo(centre);
                p.LineTo(centre.X + (float)(60 * Math.Cos(a - 0.12)), centre.Y + (float)(60 * Math.Sin(a - 0.12)));
                p.LineTo(centre.X + (float)(60 * Math.Cos(a + 0.12)), centre.Y + (float)(60 * Math.Sin(a + 0.12)));
                p.Close();
            }
        });

        // The ray colour reaches zero alpha at radius 55, short of the 60-unit ray length, so the
        // blunt outer ends don't show.
        using var rayPaint = PaintKit.Radial(centre, 55, new SKColor(255, 255, 230, 200), new SKColor(255, 200, 40, 0));
        canvas.DrawPath(rays, rayPaint);
    }

    private static void Sparkles(SKCanvas canvas)
    {
        using var white = PaintKit.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (18f, 20f, 7f), (83f, 28f, 5f), (76f, 84f, 6f), (22f, 78f, 4f) })
        {
            using var star = PaintKit.Path(p =>
            {
                // Each side curves between two tips with the star's centre as control point, which
                // pulls it inward and gives four sharp points. For (18, 20) with r = 7 the tips
                // are (18, 13), (25, 20), (18, 27) and (11, 20).
                p.MoveTo(x, y - r);
                p.QuadTo(x, y, x + r, y);
                p.QuadTo(x, y, x, y + r);
                p.QuadTo(x, y, x - r, y);
                p.QuadTo(x, y, x, y - r);
            });
            canvas.DrawPath(star, white);
        }
    }

    /// <summary>
    /// Gives a closed shape a rounded look in three layers: shaded fill, dark edge, gloss. The
    /// caller keeps ownership of the path and disposes it.
    /// </summary>
    private static void Fruit(SKCanvas canvas, SKPath body, SKColor light, SKColor dark)
    {
        var b = body.Bounds;
        // The light spot sits up and to the left of the middle, in proportion to the bounds, so it
        // suits any shape. The orange spans 17 to 83 across and 23 to 89 down, which puts the spot
        // at (40.1, 42.8) with a radius of 52.8.
        using var fill = PaintKit.Radial(new SKPoint(b.Left + (b.Width * 0.35f), b.Top + (b.Height * 0.3f)), Math.Max(b.Width, b.Height) * 0.8f, light, dark);
        PaintKit.Shadowed(canvas, body, fill);
        using var edge = PaintKit.Stroke(PaintKit.Darker(dark, 0.45f), 1.6f);
        canvas.DrawPath(body, edge);
        PaintKit.Gloss(canvas, body, 0.45f);
    }

    /// <summary>
    /// Draws a pointed leaf between two points. The width is a fraction of the leaf's length, not a
    /// number of units.
    /// </summary>
    private static void Leaf(SKCanvas canvas, SKPoint from, SKPoint to, float width)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        using var leaf = PaintKit.Path(p =>
        {
            p.MoveTo(from);
            // (-dy, dx) is the leaf's direction turned by a right angle, so the two control points
            // lie on opposite sides of the midpoint. A quadratic curve goes only halfway to its
            // control point, so the leaf's widest part is width × length: at 0.35 and a length of
            // 24.2 that is about 8.5 units.
            p.QuadTo(from.X + (dx / 2) - (dy * width), from.Y + (dy / 2) + (dx * width), to.X, to.Y);
            p.QuadTo(from.X + (dx / 2) + (dy * width), from.Y + (dy / 2) - (dx * width), from.X, from.Y);
        });
        using var fill = PaintKit.Vertical(leaf.Bounds, new SKColor(140, 230, 90), new SKColor(30, 130, 40));
        PaintKit.Shadowed(canvas, leaf, fill, 1.5f, 1.2f, 80);
        using var vein = PaintKit.Stroke(new SKColor(20, 90, 30), 1.2f);
        // The vein stops at 80% of the length, where the leaf is still wide enough to hold it.
        canvas.DrawLine(from, new SKPoint(from.X + (dx * 0.8f), from.Y + (dy * 0.8f)), vein);
    }

    private static void Cherries(SKCanvas canvas)
    {
        using var stem = PaintKit.Stroke(new SKColor(60, 120, 30), 3.2f);
        stem.StrokeCap = SKStrokeCap.Round;
        using var stems = PaintKit.Path(p =>
        {
            // The second MoveTo starts a separate contour, so one path holds both stems, which
            // meet at (60, 16).
            p.MoveTo(30, 66);
            p.QuadTo(40, 35, 60, 16);
            p.MoveTo(68, 70);
            p.QuadTo(64, 40, 60, 16);
        });
        // Stems go first so that the fruit hides their lower ends: the left one starts at y = 66,
        // inside a cherry that spans 53 to 87.
        canvas.DrawPath(stems, stem);
        Leaf(canvas, new SKPoint(60, 17), new SKPoint(84, 14), 0.35f);
        foreach (var (x, y) in new[] { (30f, 70f), (68f, 73f) })
        {
            using var cherry = PaintKit.Path(p => p.AddCircle(x, y, 17));
            Fruit(canvas, cherry, new SKColor(255, 110, 110), new SKColor(170, 0, 20));
        }
    }

    private static void Watermelon(SKCanvas canvas)
    {
        // A circle of radius 44 around (50, 28). Its top lies above the square, but only the lower
        // half is used.
        var disc = new SKRect(6, -16, 94, 72);
        using var rind = PaintKit.Path(p =>
        {
            // Angles grow clockwise on a canvas whose y axis points down, so sweeping 180° from 0°
            // traces the lower half. Close then adds the straight cut at y = 28.
            p.ArcTo(disc, 0, 180, true);
            p.Close();
        });
        using var rindFill = PaintKit.Vertical(rind.Bounds, new SKColor(120, 210, 90), new SKColor(20, 110, 40));
        PaintKit.Shadowed(canvas, rind, rindFill);
        // SKRect is a struct, so this is a copy and Inflate leaves disc unchanged. Shrinking all
        // sides equally keeps the centre, so the radii go 44, 38, 34.5 and the three layers share
        // one flat cut.
        var pale = disc;
        pale.Inflate(-6, -6);
        using var flesh = PaintKit.Path(p =>
        {
            p.ArcTo(pale, 0, 180, true);
            p.Close();
        });
        using var white = PaintKit.Fill(new SKColor(240, 250, 220));
        canvas.DrawPath(flesh, white);
        var red = pale;
        red.Inflate(-3.5f, -3.5f);
        using var redFlesh = PaintKit.Path(p =>
        {
            p.ArcTo(red, 0, 180, true);
            p.Close();
        });
        using var redFill = PaintKit.Radial(new SKPoint(50, 42), 44, new SKColor(255, 110, 110), new SKColor(215, 20, 50));
        canvas.DrawPath(redFlesh, redFill);
        using var seed = PaintKit.Fill(new SKColor(40, 20, 20));
        foreach (var (x, y) in new[] { (30f, 38f), (42f, 47f), (58f, 47f), (70f, 38f), (50f, 36f), (40f, 58f), (60f, 58f) })
        {
            canvas.Save();
            // Seeds tilt by their distance from the middle: x = 30 gives -24°, x = 70 gives +24°,
            // so their upper ends lean outward. Save and Restore stop the turns from adding up.
            canvas.RotateDegrees((x - 50) * 1.2f, x, y);
            canvas.DrawOval(new SKRect(x - 1.8f, y - 3, x + 1.8f, y + 3), seed);
            canvas.Restore();
        }

        // Stroked after the flesh layers, so the dark line also runs unbroken along the cut.
        using var edge = PaintKit.Stroke(new SKColor(10, 70, 20), 1.6f);
        canvas.DrawPath(rind, edge);
        PaintKit.Gloss(canvas, redFlesh, 0.2f);
    }

    private static void Plum(SKCanvas canvas)
    {
        using var body = PaintKit.Path(p =>
        {
            p.MoveTo(50, 26);
            p.CubicTo(80, 16, 92, 48, 80, 70);
            p.CubicTo(70, 90, 34, 92, 22, 72);
            p.CubicTo(10, 50, 22, 18, 50, 26);
            p.Close();
        });
        Fruit(canvas, body, new SKColor(200, 130, 255), new SKColor(70, 10, 120));
        using var crease = PaintKit.Stroke(new SKColor(60, 0, 100, 150), 2f);
        using var line = PaintKit.Path(p =>
        {
            // The crease starts just below the dip at the top and ends at y = 86, where the body's
            // lower edge passes. It is drawn after Fruit so that the fill doesn't hide it.
            p.MoveTo(50, 28);
            p.CubicTo(44, 44, 46, 66, 54, 86);
        });
        canvas.DrawPath(line, crease);
        using var stem = PaintKit.Stroke(new SKColor(110, 70, 20), 3f);
        canvas.DrawLine(50, 28, 53, 12, stem);
        Leaf(canvas, new SKPoint(52, 16), new SKPoint(78, 10), 0.35f);
    }

    private static void Orange(SKCanvas canvas)
    {
        using var body = PaintKit.Path(p => p.AddCircle(50, 56, 33));
        Fruit(canvas, body, new SKColor(255, 200, 90), new SKColor(225, 90, 0));
        using var dimple = PaintKit.Fill(new SKColor(170, 70, 0, 60));
        for (var i = 0; i < 14; i++)
        {
            // A step of 2.4 radians is about 137.5°, and the radius grows by 1.6 each time, so the
            // dimples spiral out without lining up in rows. The last one is 28.8 units from (50,
            // 58), still inside the 33-unit fruit.
            var a = i * 2.4;
            var r = 8 + (i * 1.6);
            canvas.DrawCircle(50 + (float)(r * Math.Cos(a)), 58 + (float)(r * Math.Sin(a)), 1.1f, dimple);
        }

        Leaf(canvas, new SKPoint(50, 25), new SKPoint(74, 12), 0.35f);
        // Drawn after the leaf to cover its base at (50, 25).
        using var navel = PaintKit.Fill(new SKColor(120, 80, 20));
        canvas.DrawCircle(50, 25, 2.5f, navel);
    }

    private static void BellShape(SKCanvas canvas)
    {
        using var body = PaintKit.Path(p =>
        {
            // The curves mirror each other about x = 50, for example 28 against 72 and 24 against
            // 76. Move a point on one side and its partner has to move too.
            p.MoveTo(50, 12);
            p.CubicTo(28, 12, 26, 36, 24, 56);
            p.CubicTo(23, 66, 14, 70, 12, 78);
            p.LineTo(88, 78);
            p.CubicTo(86, 70, 77, 66, 76, 56);
            p.CubicTo(74, 36, 72, 12, 50, 12);
            p.Close();
        });
        using var clapper = PaintKit.Path(p => p.AddCircle(50, 83, 8));
        using var clapperFill = PaintKit.Radial(new SKPoint(47, 80), 10, new SKColor(255, 240, 170), new SKColor(190, 120, 0));
        // The clapper is painted before the body and rim, which hide its upper part. It spans y =
        // 75 to 91 and shows only below the rim's edge at 81.
        PaintKit.Shadowed(canvas, clapper, clapperFill);
        Fruit(canvas, body, new SKColor(255, 245, 160), new SKColor(220, 140, 0));
        using var rim = PaintKit.Vertical(new SKRect(12, 72, 88, 80), new SKColor(255, 220, 80), new SKColor(180, 100, 0));
        canvas.DrawRoundRect(new SKRect(11, 72, 89, 81), 4, 4, rim);
        using var knob = PaintKit.Fill(new SKColor(200, 130, 0));
        canvas.DrawCircle(50, 11, 4, knob);
    }

    private void Bars(SKCanvas canvas, int count, SKColor colour)
    {
        // Bars get thinner as their number grows, so that the stack fits the square and stays
        // centred on y = 50. One bar starts at 33; two take 56 units from 22; three take 3 × 22 +
        // 2 × 4 = 74 units, with tops at 13, 39 and 65.
        var height = count == 1 ? 34f : count == 2 ? 26f : 22f;
        var gap = 4f;
        var total = (count * height) + ((count - 1) * gap);
        var top = 50 - (total / 2);
        for (var i = 0; i < count; i++)
        {
            var box = new SKRect(8, top + (i * (height + gap)), 92, top + (i * (height + gap)) + height);
            using var bar = PaintKit.RoundRect(box, height * 0.3f);
            using var fill = PaintKit.Vertical(box, new SKColor(60, 60, 70), new SKColor(10, 10, 16));
            PaintKit.Shadowed(canvas, bar, fill);
            using var rim = PaintKit.Stroke(new SKColor(255, 205, 60), 2.4f);
            canvas.DrawPath(bar, rim);
            PaintKit.Gloss(canvas, bar, 0.3f);
            // The text size follows the bar height, about 26.5 for a single bar and 17.2 for
            // three. The colour argument tints only the lettering; the bar itself stays dark.
            PaintKit.Lettering(canvas, "BAR", fonts.Heavy, height * 0.78f, new SKPoint(box.MidX, box.MidY),
                PaintKit.Lighter(colour, 0.45f), colour, SKColors.Black, 1.2f);
        }
    }

    private void Seven(SKCanvas canvas, SKColor light, SKColor dark, SKColor rim)
    {
        using var font = new SKFont(fonts.Heavy, 96) { Edging = SKFontEdging.Antialias, SkewX = -0.18f };
        using var path = font.GetTextPath("7", SKPoint.Empty);
        var b = path.Bounds;
        // The smaller ratio keeps the glyph's proportions within 70 by 84. An outline of 40 by 70
        // would get min(1.75, 1.2) = 1.2 and become 48 by 84.
        var scale = Math.Min(70 / b.Width, 84 / b.Height);
        path.Transform(SKMatrix.CreateScale(scale, scale));
        // Scaling works from the origin and moves the glyph, so the bounds have to be read again
        // before centring, and once more afterwards for the fill gradient.
        b = path.Bounds;
        path.Offset(50 - b.MidX, 50 - b.MidY);
        b = path.Bounds;
        using var outer = PaintKit.Stroke(PaintKit.Darker(dark, 0.5f), 11f);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), Style = SKPaintStyle.Stroke, StrokeWidth = 11, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        canvas.Save();
        canvas.Translate(0, 2.5f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        // Strokes lie half inside and half outside the outline, so they go from wide to narrow
        // with the fill last. Outside the digit that leaves 3.25 units of rim colour and then 2.25
        // of the dark edge.
        canvas.DrawPath(path, outer);
        using var rimPaint = PaintKit.Stroke(rim, 6.5f);
        canvas.DrawPath(path, rimPaint);
        using var fill = PaintKit.Vertical(b, light, dark);
        canvas.DrawPath(path, fill);
        PaintKit.Gloss(canvas, path, 0.5f);
    }

    private static void Blank(SKCanvas canvas)
    {
        // The corner radius is half the 12-unit height, which makes the ends round. The low alpha
        // lets the background show through.
        using var plate = PaintKit.RoundRect(new SKRect(26, 44, 74, 56), 6);
        using var fill = PaintKit.Fill(new SKColor(120, 120, 140, 70));
        canvas.DrawPath(plate, fill);
    }

    private void BonusStar(SKCanvas canvas)
    {
        using var star = PaintKit.Star(new SKPoint(50, 48), 44, 19, 5);
        Fruit(canvas, star, new SKColor(255, 250, 170), new SKColor(240, 140, 0));
        // Laid over the lower part of the star. The lettering below is placed at y = 73, the
        // ribbon's middle, so both have to move together.
        var ribbon = new SKRect(8, 62, 92, 84);
        using var band = PaintKit.RoundRect(ribbon, 7);
        using var bandFill = PaintKit.Vertical(ribbon, new SKColor(255, 80, 160), new SKColor(170, 0, 90));
        PaintKit.Shadowed(canvas, band, bandFill);
        using var bandEdge = PaintKit.Stroke(new SKColor(255, 230, 120), 1.8f);
        canvas.DrawPath(band, bandEdge);
        PaintKit.Lettering(canvas, "BONUS", fonts.Heavy, 17, new SKPoint(50, 73), SKColors.White, new SKColor(255, 230, 150), Outline, 1.5f);
    }
}
