/*
 * Runs over the frame's commands twice. The first pass hands every text to the glyph atlas and
 * finds the largest font size, so the atlas is refreshed before anything is drawn. The second
 * draws the commands in list order, later ones over earlier ones, under the letterbox camera, with
 * a mask that holds from ClipOn until ClipOff. The bars come last, in plain window pixels, once
 * mask, blending and camera are ended.
 */
using Brivane.Content;
using System.Numerics;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Draws a frame's commands into the window: the virtual screen scaled by the letterbox through a 2D
/// camera, so pictures and glyphs are sampled at the window's real resolution. Everything is blended
/// premultiplied (the pictures and the glyph atlas are premultiplied; colours are converted here).
/// </summary>
internal sealed class FrameDrawer(RaylibTextures textures, GlyphAtlas glyphs)
{
    /// <summary>Line spacing as a share of the font size.</summary>
    private const float LineSpacing = 1.2f;

    private static readonly Color Bars = new(0, 0, 0, 255);

    public void Draw(DrawList frame, Letterbox box)
    {
        var largest = 0f;
        foreach (ref readonly var command in frame.Commands)
        {
            if (command.Kind == DrawKind.Text && !command.Text.IsEmpty)
            {
                glyphs.Want(command.Text.Span);
                largest = MathF.Max(largest, command.FontSize);
            }
        }

        // The atlas is asked for window pixels, not virtual units: a largest text of 40 at scale
        // 1.5 asks for 60. A frame without text passes 0.
        glyphs.Refresh(largest * box.Scale);
        Raylib.ClearBackground(Bars);
        Raylib.BeginMode2D(new Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var clipped = false;
        foreach (ref readonly var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Rect:
                    Rect(command);
                    break;
                case DrawKind.Sprite:
                    Picture(command);
                    break;
                case DrawKind.Text:
                    Text(command);
                    break;
                case DrawKind.ClipOn:
                    // The scissor ignores the camera, so the mask is converted to window pixels
                    // here. Masks do not nest: a second ClipOn replaces the first, and one ClipOff
                    // ends masking, as FrameDamage also assumes.
                    var (x, y, w, h) = box.ToWindowPixels(command.Bounds);
                    Raylib.BeginScissorMode(x, y, w, h);
                    clipped = true;
                    break;
                case DrawKind.ClipOff:
                    if (clipped)
                    {
                        Raylib.EndScissorMode();
                        clipped = false;
                    }

                    break;
            }
        }

        // A list may end with its mask still on; left open, it would also cut the bars drawn
        // below.
        if (clipped)
        {
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        CoverBars(box);
    }

    /// <summary>A colour as the premultiplied bytes the blending expects.</summary>
    public static Color Premultiplied(Color4 c)
    {
        // Colour is scaled by the clamped alpha before rounding, so no channel exceeds alpha: (1,
        // 0.5, 0, 0.5) becomes (128, 64, 0, 128).
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(
            (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * a * 255f),
            (byte)MathF.Round(a * 255f));
    }

    private static void Rect(in DrawCommand command)
    {
        var b = command.Bounds;
        var rect = new Rectangle(b.X, b.Y, b.Width, b.Height);
        var colour = Premultiplied(command.Color);
        var shortest = MathF.Min(b.Width, b.Height);
        if (command.CornerRadius > 0 && shortest > 0)
        {
            // raylib takes roundness as a share of half the shorter side: radius 10 on a 100 by 40
            // box gives 0.5, and anything from 20 up is capped at 1.
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * command.CornerRadius / shortest), 12, colour);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, colour);
        }
    }

    private void Picture(in DrawCommand command)
    {
        // A sprite without a texture is skipped and the rest of the frame still draws.
        if (!textures.TryGet(command.Sprite, out var texture))
        {
            return;
        }

        var b = command.Bounds;
        var centre = b.Center;
        // The destination point is where the origin lands, so passing the centre with half the
        // size as origin turns the picture about its middle.
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, texture.Height),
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
            // One factor shrinks all lines: a widest line of 300 in a box of 200 takes size 30 to
            // 20. Height is not fitted.
            size *= b.Width / widest;
        }

        var lineHeight = size * LineSpacing;
        // The last line adds no spacing: three lines at size 20 take 2 × 24 + 20 = 68.
        // FrameDamage.Extent repeats this sum with its own 1.2, so change both together.
        var blockHeight = (lines - 1) * lineHeight + size;
        // Align counts a three by three grid row by row: 5 is column 2, row 1, so right and
        // middle.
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
            // Measured again because the size may have shrunk; each line is aligned by its own
            // width.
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
                glyphs.Draw(line, at + new Vector2(shadowOffset * 0.6f, shadowOffset), size, shadow);
            }

            glyphs.Draw(line, at, size, colour);
            index++;
        }
    }

    /// <summary>Black bars over whatever was drawn beyond the virtual screen.</summary>
    private static void CoverBars(Letterbox box)
    {
        // The far bar starts where the scaled screen ends and takes the rest of the window: offset
        // 100 and width 800 in a window of 1000 leave 100.
        var left = (int)box.Offset.X;
        var top = (int)box.Offset.Y;
        var width = (int)MathF.Round(VirtualScreen.Width * box.Scale);
        var height = (int)MathF.Round(VirtualScreen.Height * box.Scale);
        if (left > 0)
        {
            Raylib.DrawRectangle(0, 0, left, box.WindowHeight, Bars);
            Raylib.DrawRectangle(left + width, 0, box.WindowWidth - left - width, box.WindowHeight, Bars);
        }

        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, box.WindowWidth, top, Bars);
            Raylib.DrawRectangle(0, top + height, box.WindowWidth, box.WindowHeight - top - height, Bars);
        }
    }
}
