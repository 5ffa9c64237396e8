/*
 * Draws three overlay pictures, each sized from the SKSize it is given rather than from a 100-unit
 * box. Rays and Glow take their radius from half the width and fade to full transparency there, so
 * no hard rim shows. Ribbon places its parts as fractions of width and height, but its shadow
 * sizes and thin inner line are fixed numbers that do not grow with the picture.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>The result overlays' pictures, drawn at their pixel size: the celebration's rays and glow, and the banner ribbon.</summary>
public static class OverlayPainter
{
    private const int RayCount = 16;

    /// <summary>Golden rays from the centre, each a thin wedge fading out towards the edge.</summary>
    public static void Rays(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        var reach = size.Width / 2;
        using var rays = PaintKit.Path(p =>
        {
            for (var i = 0; i < RayCount; i++)
            {
                // With 16 rays the centre lines are 22.5° apart and half is about 5.06°, so each
                // wedge covers about 10.1° and leaves a slightly wider gap. Raising 0.45 to 1
                // would make the wedges touch.
                var mid = i * 2 * Math.PI / RayCount;
                var half = Math.PI / RayCount * 0.45;
                p.MoveTo(centre);
                p.LineTo(centre.X + (float)(reach * Math.Cos(mid - half)), centre.Y + (float)(reach * Math.Sin(mid - half)));
                p.LineTo(centre.X + (float)(reach * Math.Cos(mid + half)), centre.Y + (float)(reach * Math.Sin(mid + half)));
                p.Close();
            }
        });
        // One gradient centred on the rays' common point serves the whole path. It reaches zero
        // alpha at the reach, which hides the wedges' straight outer ends.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, reach,
                [new SKColor(255, 250, 210, 255), new SKColor(255, 210, 70, 200), new SKColor(255, 170, 30, 0)],
                [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(rays, fill);
    }

    /// <summary>A soft white disc fading to nothing: the game tints it.</summary>
    public static void Glow(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, size.Width / 2,
                [new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0)],
                [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, size.Width / 2, glow);
    }

    /// <summary>A red ribbon with a gold rim and folded tails behind both ends.</summary>
    public static void Ribbon(SKCanvas canvas, SKSize size)
    {
        var (w, h) = (size.Width, size.Height);
        var band = new SKRect(w * 0.12f, h * 0.16f, w * 0.88f, h * 0.74f);
        var tailTop = h * 0.34f;
        var tailBottom = h * 0.92f;
        // Tails are drawn before the band so that it covers their inner ends. For a 1000 × 200
        // picture the band spans x 120 to 880; the left tail runs from 160, hidden behind the
        // band, out to 10, with its notch cut back to 70.
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side < 0 ? band.Left + (w * 0.04f) : band.Right - (w * 0.04f);
            var outer = side < 0 ? w * 0.01f : w * 0.99f;
            var notch = side < 0 ? w * 0.07f : w * 0.93f;
            using var tail = PaintKit.Path(p =>
            {
                p.MoveTo(inner, tailTop);
                p.LineTo(outer, tailTop);
                p.LineTo(notch, (tailTop + tailBottom) / 2);
                p.LineTo(outer, tailBottom);
                p.LineTo(inner, tailBottom);
                p.Close();
            });
            using var tailFill = PaintKit.Vertical(new SKRect(0, tailTop, w, tailBottom), new SKColor(170, 20, 40), new SKColor(90, 5, 20));
            PaintKit.Shadowed(canvas, tail, tailFill, 4, 3, 120);
            using var fold = PaintKit.Path(p =>
            {
                // The dark triangle joins the band's lower corner to the tail's lower inner
                // corner, so the tail seems to fold behind. It must follow the tail, which it
                // partly covers.
                var edge = side < 0 ? band.Left : band.Right;
                p.MoveTo(edge, band.Bottom);
                p.LineTo(inner, tailBottom);
                p.LineTo(inner, band.Bottom);
                p.Close();
            });
            using var foldFill = PaintKit.Fill(new SKColor(60, 0, 12));
            canvas.DrawPath(fold, foldFill);
        }

        using var shape = PaintKit.RoundRect(band, h * 0.06f);
        using var fill = PaintKit.Vertical(band, new SKColor(255, 80, 90), new SKColor(170, 10, 35));
        PaintKit.Shadowed(canvas, shape, fill, 6, 4, 140);
        using var rim = PaintKit.Stroke(UiPainter.Gold, h * 0.035f);
        canvas.DrawPath(shape, rim);
        // SKRect is a struct, so shrinking this copy leaves the band unchanged. The inset of 0.05
        // h clears the rim, which reaches only 0.0175 h inside the edge.
        var inset = band;
        inset.Inflate(-h * 0.05f, -h * 0.05f);
        using var line = PaintKit.Stroke(new SKColor(255, 230, 150, 120), 1.5f);
        canvas.DrawRoundRect(inset, h * 0.04f, h * 0.04f, line);
        PaintKit.Gloss(canvas, shape, 0.4f);
    }
}
