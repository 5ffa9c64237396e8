/*
 * Draws a prize wheel in three separate pictures, disc, hub and pointer, so that the disc can turn
 * while the others stay still. Prizes and Colours are read by the same segment index, and the
 * disc's loop places each segment by its angle, so order in both arrays decides what appears
 * where. Only the disc carries lettering and needs the fonts; the hub and pointer are static.
 * Coordinates assume a 100-unit square centred on (50, 50).
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The six-prize lucky wheel in a 100-unit square, and its pointer. Segment k is centred 60° × k
/// anticlockwise from the top, so turning the wheel clockwise by 60° × k brings segment k under the pointer.
/// </summary>
public sealed class WheelPainter(ArtFonts fonts)
{
    /// <summary>The prize of each segment, in segment order.</summary>
    public static readonly int[] Prizes = [1000, 50000, 3000, 30000, 5000, 10000];

    /// <summary>
    /// Matched to Prizes by index. Both need an entry for each of the six segments that PaintDisc
    /// loops over.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark)[] Colours =
    [
        (new SKColor(255, 90, 90), new SKColor(180, 0, 30)),
        (new SKColor(255, 220, 80), new SKColor(230, 120, 0)),
        (new SKColor(90, 200, 255), new SKColor(0, 80, 200)),
        (new SKColor(200, 120, 255), new SKColor(100, 20, 180)),
        (new SKColor(120, 235, 120), new SKColor(0, 140, 60)),
        (new SKColor(255, 140, 210), new SKColor(200, 20, 120)),
    ];

    public void PaintDisc(SKCanvas canvas)
    {
        var centre = new SKPoint(50, 50);
        using var rim = PaintKit.Path(p => p.AddCircle(50, 50, 49));
        using var gold = PaintKit.Radial(new SKPoint(40, 35), 70, new SKColor(255, 240, 160), new SKColor(170, 100, 0));
        PaintKit.Shadowed(canvas, rim, gold, 1.5f, 1f);
        // The face has a radius of 42 inside a rim of 49, leaving a gold ring 7 units wide. The
        // bulbs sit in its middle, at 45.5.
        var face = new SKRect(8, 8, 92, 92);
        for (var k = 0; k < 6; k++)
        {
            // Screen angles grow clockwise from +x; the top is -90°, anticlockwise is negative.
            var middle = -90f - (60f * k);
            using var wedge = PaintKit.Path(p =>
            {
                p.MoveTo(centre);
                // Spans 30° to either side of the middle: segment 1 has its middle at -150° and
                // runs from -180° to -120°. Passing false joins the arc to the centre with a
                // straight line, and Close draws the other side.
                p.ArcTo(face, middle - 30, 60, false);
                p.Close();
            });
            using var fill = PaintKit.Radial(centre, 46, Colours[k].Light, Colours[k].Dark);
            canvas.DrawPath(wedge, fill);
            using var divider = PaintKit.Stroke(new SKColor(255, 245, 210), 1.2f);
            canvas.DrawPath(wedge, divider);
            canvas.Save();
            // The turn comes to -60° × k, so text and coins are laid out once, upright below the
            // top of the wheel, and land in the middle of their own segment.
            canvas.RotateDegrees(middle + 90, 50, 50);
            // The invariant culture gives a comma on any machine, so the length test below holds:
            // "1,000" has 5 characters and gets size 7.6, "50,000" has 6 and gets 6.8.
            var prize = Prizes[k].ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            PaintKit.Lettering(canvas, prize, fonts.Heavy, prize.Length > 5 ? 6.8f : 7.6f, new SKPoint(50, 20),
                SKColors.White, new SKColor(255, 240, 190), new SKColor(60, 20, 0), 1.3f);
            using var coins = PaintKit.Radial(new SKPoint(49, 28), 5, new SKColor(255, 245, 170), new SKColor(210, 140, 0));
            using var coinEdge = PaintKit.Stroke(new SKColor(150, 80, 0), 0.6f);
            // Integer division adds one coin per full 10,000, capped at four: 5,000 shows 1,
            // 10,000 shows 2, 30,000 shows 4, and 50,000 would be 6 but shows 4. The stack grows
            // upward by 1.8 units a coin, with later coins overlapping earlier ones.
            for (var stack = 0; stack < Math.Min(4, 1 + (Prizes[k] / 10000)); stack++)
            {
                var coin = new SKRect(45, 31 - (stack * 1.8f), 55, 34 - (stack * 1.8f));
                canvas.DrawOval(coin, coins);
                canvas.DrawOval(coin, coinEdge);
            }
            canvas.Restore();
        }

        // The gradient is centred on the origin, so one paint serves all 24 bulbs. That is why the
        // canvas is moved to each bulb instead of passing its position to DrawCircle.
        using var bulbOn = PaintKit.Radial(SKPoint.Empty, 1.8f, SKColors.White, new SKColor(255, 210, 60));
        for (var i = 0; i < 24; i++)
        {
            var a = i * Math.PI / 12;
            var at = new SKPoint(50 + (float)(45.5 * Math.Cos(a)), 50 + (float)(45.5 * Math.Sin(a)));
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.DrawCircle(0, 0, 1.6f, bulbOn);
            canvas.Restore();
        }
    }

    /// <summary>The hub cap over the wheel's centre, filling the square.</summary>
    public static void PaintHub(SKCanvas canvas)
    {
        var centre = new SKPoint(50, 50);
        // Radius 44 leaves a margin for the rim and the shadow.
        using var hub = PaintKit.Path(p => p.AddCircle(50, 50, 44));
        using var hubFill = PaintKit.Radial(new SKPoint(38, 32), 60, new SKColor(255, 250, 210), new SKColor(200, 120, 0));
        PaintKit.Shadowed(canvas, hub, hubFill, 4, 3);
        using var rim = PaintKit.Stroke(new SKColor(150, 80, 0), 3);
        canvas.DrawPath(hub, rim);
        using var star = PaintKit.Star(centre, 30, 13, 5);
        using var starFill = PaintKit.Vertical(star.Bounds, new SKColor(255, 80, 90), new SKColor(170, 0, 30));
        canvas.DrawPath(star, starFill);
        // Comes last so that the shine lies over the star as well as the cap.
        PaintKit.Gloss(canvas, hub, 0.45f);
    }

    /// <summary>The pointer that sits over the wheel's top: a gold arrow pointing down, in the square's upper middle.</summary>
    public static void PaintPointer(SKCanvas canvas)
    {
        // The arrow is drawn in its own 100-unit space, then scaled and moved. Its tip (50, 96)
        // lands at (50, 44.24) and its top (50, 4) at (50, 3.76). The transform applies to
        // everything drawn on this canvas after it.
        canvas.Translate(31, 2);
        canvas.Scale(0.38f, 0.44f);
        using var arrow = PaintKit.Path(p =>
        {
            // Left and right curves mirror each other about x = 50, which keeps the tip centred.
            p.MoveTo(50, 96);
            p.CubicTo(30, 60, 14, 42, 14, 30);
            p.CubicTo(14, 10, 32, 4, 50, 4);
            p.CubicTo(68, 4, 86, 10, 86, 30);
            p.CubicTo(86, 42, 70, 60, 50, 96);
            p.Close();
        });
        using var fill = PaintKit.Vertical(arrow.Bounds, new SKColor(255, 245, 170), new SKColor(215, 130, 0));
        PaintKit.Shadowed(canvas, arrow, fill, 3, 3);
        using var rim = PaintKit.Stroke(new SKColor(130, 60, 0), 4);
        canvas.DrawPath(arrow, rim);
        PaintKit.Gloss(canvas, arrow);
        using var gem = PaintKit.Radial(new SKPoint(46, 26), 14, new SKColor(255, 160, 170), new SKColor(190, 0, 30));
        // Drawn after the gloss, so the gem keeps its own highlight.
        canvas.DrawCircle(50, 30, 10, gem);
    }
}
