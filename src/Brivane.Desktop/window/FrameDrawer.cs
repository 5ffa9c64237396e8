using Brivane.Content;
using System.Numerics;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Draws a frame's commands: the virtual screen scaled by the letterbox through a 2D camera, so pictures
/// and glyphs are sampled at the window's real resolution. Only what changed since the last frame is drawn
/// again, into the retained canvas, which is then copied into the window. Quads are cut to the changed
/// region and to masks on the CPU, so a software renderer shades only what shows. Everything is blended
/// premultiplied (the pictures and the glyph atlas are premultiplied; colours are converted here).
/// </summary>
internal sealed class FrameDrawer(RaylibTextures textures, GlyphAtlas glyphs) : IDisposable
{
    /// <summary>Line spacing as a share of the font size.</summary>
    private const float LineSpacing = 1.2f;

    private static readonly Color Bars = new(0, 0, 0, 255);

    private readonly FrameDamage damage = new();
    private readonly RetainedCanvas canvas = new();

    // The frame being drawn: its letterbox, the region drawn again, and the clip in force (the region, or
    // the region within a mask).
    private Letterbox box;
    private RectF region;
    private RectF clip;
    private bool scissored;

    /// <summary>Window pixels drawn again in the last frame (0 when the screen stood still).</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>
    /// Draws again, into the retained canvas, what changed since the last frame; false when nothing did
    /// (the window's picture is the last one). <see cref="CopyToWindow"/> then shows the canvas.
    /// </summary>
    public bool Update(DrawList frame, Letterbox box)
    {
        var fresh = textures.Follow(box.Scale);
        var largest = 0f;
        foreach (ref readonly var command in frame.Commands)
        {
            if (command.Kind == DrawKind.Text && !command.Text.IsEmpty)
            {
                glyphs.Want(command.Text.Span);
                largest = MathF.Max(largest, command.FontSize);
            }
        }

        fresh |= glyphs.Refresh(largest * box.Scale);
        fresh |= canvas.Fit(box.WindowWidth, box.WindowHeight);
        if (fresh)
        {
            damage.Invalidate();
        }

        var changed = box.ToWindowPixels(damage.Next(frame.Commands));
        var left = Math.Max(0, changed.X);
        var top = Math.Max(0, changed.Y);
        var right = Math.Min(box.WindowWidth, changed.X + changed.Width);
        var bottom = Math.Min(box.WindowHeight, changed.Y + changed.Height);
        PixelsDrawn = right > left && bottom > top ? (long)(right - left) * (bottom - top) : 0;
        if (PixelsDrawn > 0)
        {
            canvas.BeginUpdate();
            Repaint(frame, box, left, top, right, bottom);
            canvas.EndUpdate();
        }

        return PixelsDrawn > 0 || fresh;
    }

    /// <summary>Shows the canvas in the window (between BeginDrawing and EndDrawing).</summary>
    public void CopyToWindow() => canvas.CopyToWindow();

    /// <summary>Draws the commands again inside the window-pixel rectangle [left, right) × [top, bottom).</summary>
    private void Repaint(DrawList frame, Letterbox box, int left, int top, int right, int bottom)
    {
        this.box = box;
        var topLeft = box.ToVirtual(new Vector2(left, top));
        var bottomRight = box.ToVirtual(new Vector2(right, bottom));
        region = new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        clip = region;
        scissored = false;
        Raylib.BeginMode2D(new Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Opaque black replaces what was there, like a clear of the region.
        Raylib.DrawRectangleRec(new Rectangle(region.X, region.Y, region.Width, region.Height), Bars);
        foreach (ref readonly var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.ClipOn:
                    EndScissor();
                    clip = command.Bounds.Intersect(region);
                    break;
                case DrawKind.ClipOff:
                    EndScissor();
                    clip = region;
                    break;
                case var _ when !Meets(FrameDamage.Extent(command), clip):
                    break;
                case DrawKind.Rect:
                    Rect(command);
                    break;
                case DrawKind.Sprite:
                    Picture(command);
                    break;
                case DrawKind.Text:
                    Text(command);
                    break;
            }
        }

        EndScissor();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        CoverBars(box, left, top, right, bottom);
    }

    private static bool Meets(in RectF a, in RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom && b.Width > 0 && b.Height > 0;

    /// <summary>
    /// What cannot be cut on the CPU (a rotated picture, a rounded rectangle) is drawn under the scissor
    /// of the clip, switched on only for it.
    /// </summary>
    private void Scissor()
    {
        if (!scissored)
        {
            var (x, y, w, h) = box.ToWindowPixels(clip);
            Raylib.BeginScissorMode(x, y, w, h);
            scissored = true;
        }
    }

    private void EndScissor()
    {
        if (scissored)
        {
            Raylib.EndScissorMode();
            scissored = false;
        }
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>A colour as the premultiplied bytes the blending expects.</summary>
    public static Color Premultiplied(Color4 c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(
            (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * a * 255f),
            (byte)MathF.Round(a * 255f));
    }

    private void Rect(in DrawCommand command)
    {
        var b = command.Bounds;
        var rect = new Rectangle(b.X, b.Y, b.Width, b.Height);
        var colour = Premultiplied(command.Color);
        var shortest = MathF.Min(b.Width, b.Height);
        if (command.CornerRadius > 0 && shortest > 0)
        {
            Scissor();
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * command.CornerRadius / shortest), 12, colour);
        }
        else
        {
            var unused = rect;
            if (QuadClip.Cut(clip, ref rect, ref unused))
            {
                Raylib.DrawRectangleRec(rect, colour);
            }
        }
    }

    private void Picture(in DrawCommand command)
    {
        if (!textures.TryGet(command.Sprite, out var texture, out var source))
        {
            return;
        }

        var b = command.Bounds;
        if (command.Rotation == 0f)
        {
            var target = new Rectangle(b.X, b.Y, b.Width, b.Height);
            if (QuadClip.Cut(clip, ref target, ref source))
            {
                Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, Premultiplied(command.Color));
            }

            return;
        }

        Scissor();
        var centre = b.Center;
        Raylib.DrawTexturePro(
            texture,
            source,
            new Rectangle(centre.X, centre.Y, b.Width, b.Height),
            new Vector2(b.Width / 2f, b.Height / 2f),
            command.Rotation,
            Premultiplied(command.Color));
    }

    private void Text(in DrawCommand command)
    {
        var text = command.Text.Span;
        if (text.IsEmpty || command.FontSize <= 0)
        {
            return;
        }

        var b = command.Bounds;
        var size = command.FontSize;
        var widest = 0f;
        foreach (var line in text.Split('\n'))
        {
            widest = MathF.Max(widest, glyphs.Measure(text[line], size));
        }

        var lines = text.Count('\n') + 1;
        // A text wider than its box is drawn smaller so it stays inside, as a fitted label would.
        if (widest > b.Width && b.Width > 0)
        {
            size *= b.Width / widest;
        }

        var lineHeight = size * LineSpacing;
        var blockHeight = (lines - 1) * lineHeight + size;
        var column = (int)command.Align % 3;
        var row = (int)command.Align / 3;
        var top = row switch
        {
            0 => b.Y,
            1 => b.Y + ((b.Height - blockHeight) / 2f),
            _ => b.Bottom - blockHeight,
        };
        var colour = Premultiplied(command.Color);
        var shadow = Premultiplied(command.ShadowColor);
        var shadowOffset = MathF.Max(1f, size / 12f);
        var index = 0;
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            var width = glyphs.Measure(line, size);
            var left = column switch
            {
                0 => b.X,
                1 => b.X + ((b.Width - width) / 2f),
                _ => b.Right - width,
            };
            var at = new Vector2(left, top + (index * lineHeight));
            if (shadow.A > 0)
            {
                glyphs.Draw(line, at + new Vector2(shadowOffset * 0.6f, shadowOffset), size, shadow, clip);
            }

            glyphs.Draw(line, at, size, colour, clip);
            index++;
        }
    }

    /// <summary>Black bars over whatever was drawn beyond the virtual screen, inside the region drawn again.</summary>
    private static void CoverBars(Letterbox box, int left, int top, int right, int bottom)
    {
        var x = (int)box.Offset.X;
        var y = (int)box.Offset.Y;
        var width = (int)MathF.Round(VirtualScreen.Width * box.Scale);
        var height = (int)MathF.Round(VirtualScreen.Height * box.Scale);
        Bar(0, 0, x, box.WindowHeight);
        Bar(x + width, 0, box.WindowWidth, box.WindowHeight);
        Bar(0, 0, box.WindowWidth, y);
        Bar(0, y + height, box.WindowWidth, box.WindowHeight);

        void Bar(int x0, int y0, int x1, int y1)
        {
            x0 = Math.Max(x0, left);
            y0 = Math.Max(y0, top);
            x1 = Math.Min(x1, right);
            y1 = Math.Min(y1, bottom);
            if (x1 > x0 && y1 > y0)
            {
                Raylib.DrawRectangle(x0, y0, x1 - x0, y1 - y0, Bars);
            }
        }
    }
}
