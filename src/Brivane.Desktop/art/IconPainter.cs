/*
 * Draws one icon at a time, chosen by index, straight onto the caller's canvas in coordinates from
 * 0 to 100, so any scaling or placing has to be in the canvas transform beforehand. Paint is the
 * entry point and hands over to one drawing method. Those shown here mostly follow the same order:
 * build a closed path, fill it over a blurred shadow, then lay strokes or lettering on top, since
 * later drawing covers earlier. Nothing is kept between calls except the fonts, which the ticket
 * and info icons need for their lettering.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>White-and-gold icons in a 100-unit square: sound on, sound off, coin, ticket, close, home, info, star, recall, gear, chart.</summary>
public sealed class IconPainter(ArtFonts fonts)
{
    private static readonly SKColor Ink = SKColors.White;

    public void Paint(SKCanvas canvas, int index)
    {
        switch (index)
        {
            case 0: Speaker(canvas, muted: false); break;
            case 1: Speaker(canvas, muted: true); break;
            case 2: CoinPainter.Coin(canvas, 0, 8); break;
            case 3: Ticket(canvas); break;
            case 4: Close(canvas); break;
            case 5: Home(canvas); break;
            case 6: Info(canvas); break;
            case 8: Recall(canvas); break;
            case 9: Gear(canvas); break;
            case 10: Chart(canvas); break;
            // Index 7 has no case of its own and lands here with every other unlisted value, so an
            // out-of-range index paints a star instead of throwing.
            default: StarIcon(canvas); break;
        }
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose it. Round caps lengthen a line by half
    /// its width at each end: at width 7, 3.5 units beyond each end point.
    /// </summary>
    private static SKPaint InkStroke(float width)
    {
        var paint = PaintKit.Stroke(Ink, width);
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }

    /// <summary>
    /// The gradient spans the bounds of the path passed in, so separate calls each run from full
    /// white to full gold, while shapes joined in one path share a single run.
    /// </summary>
    private static void Shadowed(SKCanvas canvas, SKPath path)
    {
        using var fill = PaintKit.Vertical(path.Bounds, SKColors.White, new SKColor(255, 225, 140));
        PaintKit.Shadowed(canvas, path, fill, 2.5f, 2, 140);
    }

    private static void Speaker(SKCanvas canvas, bool muted)
    {
        using var body = PaintKit.Path(p =>
        {
            p.MoveTo(14, 38);
            p.LineTo(32, 38);
            p.LineTo(54, 18);
            p.LineTo(54, 82);
            p.LineTo(32, 62);
            p.LineTo(14, 62);
            p.Close();
        });
        Shadowed(canvas, body);
        if (muted)
        {
            using var cross = InkStroke(7);
            // Recolours this paint alone; each InkStroke call makes a new one.
            cross.Color = new SKColor(255, 80, 80);
            canvas.DrawLine(64, 36, 88, 64, cross);
            canvas.DrawLine(88, 36, 64, 64, cross);
            return;
        }

        using var wave = InkStroke(6);
        // Angles run clockwise from the right, so -50 with a sweep of 100 ends at +50 and the wave
        // bulges away from the speaker. This one reaches x = 74, the next x = 90.
        canvas.DrawArc(new SKRect(46, 34, 74, 66), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(44, 20, 90, 80), -50, 100, false, wave);
    }

    private void Ticket(SKCanvas canvas)
    {
        using var ticket = PaintKit.Path(p =>
        {
            p.MoveTo(10, 28);
            p.LineTo(90, 28);
            p.LineTo(90, 42);
            // Starts at the top of the oval, (90, 42), where the last line ended. The negative
            // sweep goes through (82, 50) to (90, 58), biting a notch 8 units into the edge; a
            // positive sweep would make a bump.
            p.ArcTo(new SKRect(82, 42, 98, 58), 270, -180, false);
            p.LineTo(90, 72);
            p.LineTo(10, 72);
            p.LineTo(10, 58);
            p.ArcTo(new SKRect(2, 42, 18, 58), 90, -180, false);
            p.Close();
        });
        using var fill = PaintKit.Vertical(ticket.Bounds, new SKColor(255, 120, 160), new SKColor(200, 20, 80));
        PaintKit.Shadowed(canvas, ticket, fill, 2.5f, 2, 140);
        using var rim = PaintKit.Stroke(UiPainter.Gold, 3);
        canvas.DrawPath(ticket, rim);
        using var dash = PaintKit.Stroke(new SKColor(255, 230, 160), 2.5f);
        // The line is 36 long, so dashes of 4 with gaps of 4 give five dashes, the last ending
        // exactly at y = 68.
        dash.PathEffect = SKPathEffect.CreateDash([4, 4], 0);
        canvas.DrawLine(30, 32, 30, 68, dash);
        // Lettering centres the glyph's outline on the point; x = 60 is midway between the dashed
        // line at 30 and the right edge at 90.
        PaintKit.Lettering(canvas, "★", fonts.Text, 22, new SKPoint(60, 50), SKColors.White, new SKColor(255, 230, 150), new SKColor(120, 0, 40), 1.5f);
    }

    private static void Close(SKCanvas canvas)
    {
        using var disc = PaintKit.Path(p => p.AddCircle(50, 50, 40));
        using var fill = PaintKit.Vertical(disc.Bounds, new SKColor(255, 90, 90), new SKColor(170, 0, 20));
        PaintKit.Shadowed(canvas, disc, fill, 2.5f, 2, 140);
        using var rim = PaintKit.Stroke(UiPainter.Gold, 4);
        canvas.DrawPath(disc, rim);
        using var cross = InkStroke(9);
        canvas.DrawLine(35, 35, 65, 65, cross);
        canvas.DrawLine(65, 35, 35, 65, cross);
    }

    private static void Home(SKCanvas canvas)
    {
        // The doorway, x 42 to 58 and y 64 to 86, is a notch in the single outline, so it needs no
        // second contour or fill rule.
        using var house = PaintKit.Path(p =>
        {
            p.MoveTo(50, 12);
            p.LineTo(90, 48);
            p.LineTo(78, 48);
            p.LineTo(78, 86);
            p.LineTo(58, 86);
            p.LineTo(58, 64);
            p.LineTo(42, 64);
            p.LineTo(42, 86);
            p.LineTo(22, 86);
            p.LineTo(22, 48);
            p.LineTo(10, 48);
            p.Close();
        });
        Shadowed(canvas, house);
    }

    private void Info(SKCanvas canvas)
    {
        using var disc = PaintKit.Path(p => p.AddCircle(50, 50, 40));
        using var fill = PaintKit.Vertical(disc.Bounds, new SKColor(90, 170, 255), new SKColor(10, 60, 190));
        PaintKit.Shadowed(canvas, disc, fill, 2.5f, 2, 140);
        using var rim = PaintKit.Stroke(UiPainter.Gold, 4);
        canvas.DrawPath(disc, rim);
        PaintKit.Lettering(canvas, "i", fonts.Heavy, 56, new SKPoint(50, 50), SKColors.White, new SKColor(230, 240, 255), new SKColor(0, 30, 100), 2);
    }

    /// <summary>A clock face whose rim turns back into an arrow: the rounds played before.</summary>
    private static void Recall(SKCanvas canvas)
    {
        using var face = PaintKit.Path(p => p.AddCircle(52, 52, 30));
        Shadowed(canvas, face);
        using var rim = InkStroke(7);
        // Runs clockwise from 150 degrees, near (17, 72), to 440, which is 80 degrees, near (59,
        // 91), leaving a 70-degree gap at the lower left.
        canvas.DrawArc(new SKRect(12, 12, 92, 92), 150, 290, false, rim);
        using var head = PaintKit.Path(p =>
        {
            p.MoveTo(4, 44);
            p.LineTo(28, 44);
            p.LineTo(14, 62);
            p.Close();
        });
        Shadowed(canvas, head);
        using var hands = PaintKit.Stroke(new SKColor(120, 60, 0), 6);
        hands.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(52, 52, 52, 32, hands);
        canvas.DrawLine(52, 52, 66, 60, hands);
    }

    /// <summary>A gear of eight teeth with a hole: the settings.</summary>
    private static void Gear(SKCanvas canvas)
    {
        using var gear = PaintKit.Path(p =>
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                // (c, s) points outward along the tooth and (n, m) is a quarter turn from it,
                // giving the width. For i = 0 the corners are (80, 59), (94, 57), (94, 43) and
                // (80, 41): 18 wide at the base, 14 at the tip.
                var (c, s) = (MathF.Cos(a), MathF.Sin(a));
                var (n, m) = (-s, c);
                p.AddPoly(
                [
                    new SKPoint(50 + (c * 30) + (n * 9), 50 + (s * 30) + (m * 9)),
                    new SKPoint(50 + (c * 44) + (n * 7), 50 + (s * 44) + (m * 7)),
                    new SKPoint(50 + (c * 44) - (n * 7), 50 + (s * 44) - (m * 7)),
                    new SKPoint(50 + (c * 30) - (n * 9), 50 + (s * 30) - (m * 9)),
                ]);
            }

            p.AddCircle(50, 50, 33);
            p.AddCircle(50, 50, 13, SKPathDirection.CounterClockwise);
        });
        gear.FillType = SKPathFillType.Winding;
        Shadowed(canvas, gear);
    }

    /// <summary>Three rising bars on a base line: the statistics.</summary>
    private static void Chart(SKCanvas canvas)
    {
        // One path for the three bars, so the gradient runs from y = 16 to 84 across them all and
        // the shortest, starting at 56, begins about 59% of the way to gold.
        using var bars = PaintKit.Path(p =>
        {
            p.AddRoundRect(new SKRect(16, 56, 34, 84), 3, 3);
            p.AddRoundRect(new SKRect(41, 36, 59, 84), 3, 3);
            p.AddRoundRect(new SKRect(66, 16, 84, 84), 3, 3);
        });
        Shadowed(canvas, bars);
        using var floor = InkStroke(5);
        canvas.DrawLine(10, 90, 90, 90, floor);
    }

    private static void StarIcon(SKCanvas canvas)
    {
        // The centre sits below 50 because the top point rises the full 44, to y = 9, while the
        // lower points drop only about 35.6, to y = 88.6.
        using var star = PaintKit.Star(new SKPoint(50, 53), 44, 19, 5);
        using var fill = PaintKit.Vertical(star.Bounds, new SKColor(255, 250, 180), new SKColor(240, 150, 0));
        PaintKit.Shadowed(canvas, star, fill, 2.5f, 2, 140);
        using var rim = PaintKit.Stroke(new SKColor(160, 80, 0), 2.5f);
        canvas.DrawPath(star, rim);
        // Comes last so that the sheen also covers the inner half of the rim; it is clipped to the
        // star's path.
        PaintKit.Gloss(canvas, star, 0.5f);
    }
}
