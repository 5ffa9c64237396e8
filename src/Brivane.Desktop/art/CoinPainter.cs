/*
 * Draws a coin at one moment of its turn, or a glowing sparkle, in fixed 100-unit coordinates. The
 * turn is faked by narrowing the coin's parts about x = 50 while their height stays the same.
 * Neither method keeps state, so pictures can be drawn in any order.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>The coin-burst effect's pictures in a 100-unit square: a gold coin turning through its frames,
/// and a four-pointed sparkle as the last picture.</summary>
public static class CoinPainter
{
    public static void Coin(SKCanvas canvas, int frame, int frames)
    {
        // The cosine gives the visible width: of 8 frames, frame 0 has a half-width of 44, frame 2
        // about 31, and frame 4 stops at 0.12 × 44 = 5.28 instead of vanishing. Frames must not be
        // zero.
        var turn = Math.Cos(Math.PI * frame / frames);
        var half = (float)Math.Max(0.12, Math.Abs(turn)) * 44;
        var box = new SKRect(50 - half, 6, 50 + half, 94);
        using var edge = PaintKit.Path(p => p.AddOval(new SKRect(box.Left + 2, box.Top + 2, box.Right + 2, box.Bottom + 2)));
        using var edgeFill = PaintKit.Fill(new SKColor(170, 95, 0));
        canvas.DrawPath(edge, edgeFill);
        using var face = PaintKit.Path(p => p.AddOval(box));
        using var gold = PaintKit.Radial(new SKPoint(box.MidX - (half * 0.4f), 34), 60, new SKColor(255, 250, 190), new SKColor(225, 150, 0));
        PaintKit.Shadowed(canvas, face, gold, 2, 2);
        var inner = box;
        inner.Inflate(-half * 0.2f, -9);
        using var ring = PaintKit.Stroke(new SKColor(200, 120, 0), 3);
        canvas.DrawOval(inner, ring);
        canvas.Save();
        // Squeezes the star about the centre to match the face. Restore comes before the gloss
        // because the face path is already narrowed.
        canvas.Scale(half / 44, 1, 50, 50);
        using var star = PaintKit.Star(new SKPoint(50, 51), 22, 9, 5);
        using var starFill = PaintKit.Vertical(star.Bounds, new SKColor(255, 230, 120), new SKColor(210, 130, 0));
        canvas.DrawPath(star, starFill);
        canvas.Restore();
        PaintKit.Gloss(canvas, face, 0.5f);
    }

    public static void Sparkle(SKCanvas canvas)
    {
        using var glow = PaintKit.Radial(new SKPoint(50, 50), 40, new SKColor(255, 250, 200, 230), new SKColor(255, 200, 60, 0));
        canvas.DrawCircle(50, 50, 40, glow);
        using var star = PaintKit.Path(p =>
        {
            p.MoveTo(50, 4);
            p.QuadTo(54, 46, 96, 50);
            p.QuadTo(54, 54, 50, 96);
            p.QuadTo(46, 54, 4, 50);
            p.QuadTo(46, 46, 50, 4);
            p.Close();
        });
        using var white = PaintKit.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }
}
