using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>The interface pictures, drawn at their pixel size: buttons, panels, the backdrop and the win box.</summary>
public static class UiPainter
{
    /// <summary>The looks a button takes.</summary>
    public enum ButtonLook { Normal, Hover, Pressed, Disabled }

    /// <summary>
    /// Shared by the button rims and the panel frame, so a change here recolours both.
    /// </summary>
    public static readonly SKColor Gold = new(255, 205, 60);

    /// <summary>
    /// A button face runs from a little lighter than its hue at the top to darker at the bottom, under a
    /// soft sheen: gentle enough that a label keeps its contrast across the whole face.
    /// </summary>
    private const float FaceLight = 0.12f, FaceDark = 0.35f, FaceGloss = 0.3f;

    /// <summary>A glossy pill button in the given hue; pressed sits lower and darker, disabled is grey.</summary>
    public static void Button(SKCanvas canvas, SKSize size, SKColor hue, ButtonLook look)
    {
        var inset = Math.Min(size.Width, size.Height) * 0.06f;
        var drop = look == ButtonLook.Pressed ? inset * 0.4f : 0;
        var box = new SKRect(inset, inset * 0.6f + drop, size.Width - inset, size.Height - (inset * 1.4f) + drop);
        var radius = Math.Min(box.Height * 0.5f, box.Width * 0.25f);
        var colour = look switch
        {
            ButtonLook.Hover => PaintKit.Lighter(hue, 0.2f),
            ButtonLook.Pressed => PaintKit.Darker(hue, 0.2f),
            ButtonLook.Disabled => new SKColor(130, 130, 140),
            _ => hue,
        };
        using var shape = PaintKit.RoundRect(box, radius);
        using var fill = PaintKit.Vertical(box, PaintKit.Lighter(colour, FaceLight), PaintKit.Darker(colour, FaceDark));
        PaintKit.Shadowed(canvas, shape, fill, inset * 0.6f, look == ButtonLook.Pressed ? inset * 0.2f : inset * 0.6f, 130);
        using var rim = PaintKit.Stroke(look == ButtonLook.Disabled ? new SKColor(190, 190, 195) : Gold, Math.Max(1.5f, inset * 0.45f));
        canvas.DrawPath(shape, rim);
        PaintKit.Gloss(canvas, shape, look == ButtonLook.Disabled ? 0.25f : FaceGloss);
    }

    /// <summary>A round glossy button, like <see cref="Button"/>.</summary>
    public static void RoundButton(SKCanvas canvas, SKSize size, SKColor hue, ButtonLook look)
    {
        var r = (Math.Min(size.Width, size.Height) / 2) * 0.88f;
        var drop = look == ButtonLook.Pressed ? r * 0.05f : 0;
        var centre = new SKPoint(size.Width / 2, (size.Height / 2) - (r * 0.04f) + drop);
        var colour = look switch
        {
            ButtonLook.Hover => PaintKit.Lighter(hue, 0.2f),
            ButtonLook.Pressed => PaintKit.Darker(hue, 0.2f),
            ButtonLook.Disabled => new SKColor(130, 130, 140),
            _ => hue,
        };
        using var disc = PaintKit.Path(p => p.AddCircle(centre.X, centre.Y, r));
        using var fill = PaintKit.Radial(new SKPoint(centre.X - (r * 0.3f), centre.Y - (r * 0.4f)), r * 1.7f, PaintKit.Lighter(colour, FaceLight), PaintKit.Darker(colour, FaceDark));
        PaintKit.Shadowed(canvas, disc, fill, r * 0.08f, look == ButtonLook.Pressed ? r * 0.02f : r * 0.07f, 130);
        using var rim = PaintKit.Stroke(look == ButtonLook.Disabled ? new SKColor(190, 190, 195) : Gold, r * 0.08f);
        canvas.DrawPath(disc, rim);
        PaintKit.Gloss(canvas, disc, look == ButtonLook.Disabled ? 0.25f : FaceGloss);
    }

    /// <summary>A dialog panel: deep violet with a gold frame and a lighter header glow.</summary>
    public static void Panel(SKCanvas canvas, SKSize size)
    {
        // Fixed margins, wider at the bottom for the shadow. With the further 9 pixels taken off
        // each side for the inner line, the size has to exceed 30 by 32.
        var box = new SKRect(6, 4, size.Width - 6, size.Height - 10);
        using var shape = PaintKit.RoundRect(box, 22);
        using var fill = PaintKit.Vertical(box, new SKColor(86, 40, 150), new SKColor(26, 10, 60));
        PaintKit.Shadowed(canvas, shape, fill, 6, 5, 150);
        using var glow = PaintKit.Radial(new SKPoint(box.MidX, box.Top), box.Width * 0.6f, new SKColor(255, 120, 220, 90), new SKColor(255, 120, 220, 0));
        canvas.Save();
        // The glow is drawn as a plain rectangle, so the clip keeps it out of the rounded corners.
        // It is lifted again before the frame, whose strokes lie partly outside the shape.
        canvas.ClipPath(shape, antialias: true);
        canvas.DrawRect(box, glow);
        canvas.Restore();
        // The gold stroke of 4 covers the middle of this 7-wide brown one, leaving 1.5 pixels of
        // brown along both sides.
        using var outer = PaintKit.Stroke(new SKColor(120, 60, 0), 7);
        canvas.DrawPath(shape, outer);
        using var rim = PaintKit.Stroke(Gold, 4);
        canvas.DrawPath(shape, rim);
        var inner = box;
        inner.Inflate(-9, -9);
        using var innerShape = PaintKit.RoundRect(inner, 15);
        using var line = PaintKit.Stroke(new SKColor(255, 220, 120, 90), 1.5f);
        canvas.DrawPath(innerShape, line);
    }

    /// <summary>The full-screen backdrop: deep purple to midnight blue, faint sunburst rays and soft lights.</summary>
    public static void Backdrop(SKCanvas canvas, SKSize size)
    {
        var box = new SKRect(0, 0, size.Width, size.Height);
        using var fill = PaintKit.Vertical(box, new SKColor(60, 10, 90), new SKColor(10, 5, 35));
        canvas.DrawRect(box, fill);
        // Faint rays from a point above the middle, fading out with distance: one path, one gradient. A ray
        // lies across each side of the horizontal through the point (and across the vertical), so no edge
        // runs along that row and the picture is the same on both sides.
        var origin = new SKPoint(size.Width / 2, size.Height * 0.4f);
        using var rays = PaintKit.Path(p =>
        {
            for (var i = 0; i < 24; i += 2)
            {
                var a0 = (i - 0.5) * Math.PI / 12;
                var a1 = (i + 0.5) * Math.PI / 12;
                p.MoveTo(origin);
                p.LineTo(origin.X + (float)(size.Height * Math.Cos(a0)), origin.Y + (float)(size.Height * Math.Sin(a0)));
                p.LineTo(origin.X + (float)(size.Height * Math.Cos(a1)), origin.Y + (float)(size.Height * Math.Sin(a1)));
                p.Close();
            }
        });
        using var ray = PaintKit.Radial(origin, size.Height * 0.8f, new SKColor(255, 255, 255, 16), new SKColor(255, 255, 255, 0));
        canvas.DrawPath(rays, ray);
        foreach (var (x, y, r, c) in new[] { (0.2f, 0.15f, 0.5f, new SKColor(255, 60, 160, 70)), (0.85f, 0.4f, 0.45f, new SKColor(60, 140, 255, 60)), (0.3f, 0.85f, 0.5f, new SKColor(255, 180, 40, 50)) })
        {
            var centre = new SKPoint(size.Width * x, size.Height * y);
            using var light = PaintKit.Radial(centre, size.Width * r, c, c.WithAlpha(0));
            canvas.DrawCircle(centre, size.Width * r, light);
        }
    }

    /// <summary>The win box lit on a winning cell: a glowing gold frame.</summary>
    public static void WinBox(SKCanvas canvas, SKSize size)
    {
        // The 5-pixel margin leaves room for the outer half of the 8-pixel glow stroke. Only
        // strokes are used, so the middle stays open and the cell remains visible.
        var box = new SKRect(5, 5, size.Width - 5, size.Height - 5);
        using var shape = PaintKit.RoundRect(box, 10);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(255, 230, 60, 200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawPath(shape, glow);
        using var line = PaintKit.Stroke(new SKColor(255, 250, 200), 3.5f);
        canvas.DrawPath(shape, line);
        // The narrowest line goes last, leaving one pixel of the pale line on both sides of it.
        using var red = PaintKit.Stroke(new SKColor(255, 60, 40), 1.5f);
        canvas.DrawPath(shape, red);
    }
}
