using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The shared strokes of the game's look: soft drop shadows, vertical gradients, glossy top highlights and
/// outlined bold lettering. Every painter draws in a 100-unit square (or its own unit box) scaled to the
/// picture, so the same code serves any sheet size.
/// </summary>
internal static class PaintKit
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Vertical(SKRect box, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>Draws the path's soft shadow, offset down, then the path with the paint.</summary>
    public static void Shadowed(SKCanvas canvas, SKPath path, SKPaint paint, float blur = 2.2f, float drop = 2.0f, byte alpha = 110)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) })
        {
            canvas.Save();
            canvas.Translate(0, drop);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        canvas.DrawPath(path, paint);
    }

    /// <summary>A white sheen over the upper part of a shape, clipped to it: the glossy arcade finish.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = 0.55f)
    {
        var bounds = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.MidX, bounds.Top),
                new SKPoint(bounds.MidX, bounds.Top + (bounds.Height * 0.55f)),
                [new SKColor(255, 255, 255, (byte)(255 * strength)), new SKColor(255, 255, 255, 0)],
                SKShaderTileMode.Clamp),
        };
        using var oval = Path(p => p.AddOval(new SKRect(bounds.Left - (bounds.Width * 0.2f), bounds.Top - (bounds.Height * 0.45f), bounds.Right + (bounds.Width * 0.2f), bounds.Top + (bounds.Height * 0.5f))));
        canvas.DrawPath(oval, sheen);
        canvas.Restore();
    }

    /// <summary>Bold centred lettering with a dark outline and a soft shadow, filled with a gradient.</summary>
    public static void Lettering(SKCanvas canvas, string text, SKTypeface typeface, float size, SKPoint centre,
        SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = font.GetTextPath(text, SKPoint.Empty);
        var bounds = path.Bounds;
        path.Offset(centre.X - bounds.MidX, centre.Y - bounds.MidY);
        bounds = path.Bounds;
        using var edge = Stroke(outline, outlineWidth);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outlineWidth, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f) })
        {
            canvas.Save();
            canvas.Translate(0, size * 0.05f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        canvas.DrawPath(path, edge);
        using var fill = Vertical(bounds, top, bottom);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A path made by the builder callback.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    /// <summary>A star of the given number of points, the first pointing up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner, int points) => Path(p =>
    {
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-Math.PI / 2) + (i * Math.PI / points);
            var at = new SKPoint(centre.X + (float)(r * Math.Cos(a)), centre.Y + (float)(r * Math.Sin(a)));
            if (i == 0)
            {
                p.MoveTo(at);
            }
            else
            {
                p.LineTo(at);
            }
        }

        p.Close();
    });

    public static SKPath RoundRect(SKRect box, float radius) => Path(p => p.AddRoundRect(new SKRoundRect(box, radius)));

    public static SKColor Lighter(SKColor c, float amount) => new(
        (byte)(c.Red + ((255 - c.Red) * amount)),
        (byte)(c.Green + ((255 - c.Green) * amount)),
        (byte)(c.Blue + ((255 - c.Blue) * amount)),
        c.Alpha);

    public static SKColor Darker(SKColor c, float amount) => new(
        (byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);
}
