using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Window;

/// <summary>
/// What changed on screen since the last frame: the frame's commands are compared with the last frame's,
/// the unchanged run at the start and at the end are skipped, and the region is the union of where the
/// commands in between were drawn and are drawn now (each cut to the mask in force). An idle screen
/// damages nothing; spinning reels damage only the reels. Keeps its copy of the last frame in a buffer
/// that only grows, so a frame allocates nothing.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>The whole virtual screen, with room for anything drawn beyond it into the bars.</summary>
    public static readonly RectF Everything = new(-VirtualScreen.Width, -VirtualScreen.Height, 3 * VirtualScreen.Width, 3 * VirtualScreen.Height);

    private DrawCommand[] last = new DrawCommand[256];
    private int lastCount;
    private bool invalid = true;

    // A text of a command is a view of a buffer its element reuses, so the last frame's texts are kept
    // as copies: where each starts in the buffer, and the characters.
    private int[] lastTextStart = new int[256];
    private char[] lastTexts = new char[4096];

    /// <summary>The next frame is damaged everywhere (a new window size, new textures or glyphs).</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// The region of the virtual screen to draw again for <paramref name="frame"/>, empty (zero size) when
    /// nothing changed, and remembers the frame for the next comparison.
    /// </summary>
    public RectF Next(ReadOnlySpan<DrawCommand> frame)
    {
        var previous = last.AsSpan(0, lastCount);
        var damage = invalid ? Everything : Compare(previous, frame);
        invalid = false;
        Remember(frame);
        return damage;
    }

    private void Remember(ReadOnlySpan<DrawCommand> frame)
    {
        if (last.Length < frame.Length)
        {
            last = new DrawCommand[Math.Max(frame.Length, last.Length * 2)];
            lastTextStart = new int[last.Length + 1];
        }

        var characters = 0;
        foreach (ref readonly var command in frame)
        {
            characters += command.Text.Length;
        }

        if (lastTexts.Length < characters)
        {
            lastTexts = new char[Math.Max(characters, lastTexts.Length * 2)];
        }

        var at = 0;
        for (var i = 0; i < frame.Length; i++)
        {
            last[i] = frame[i];
            lastTextStart[i] = at;
            frame[i].Text.Span.CopyTo(lastTexts.AsSpan(at));
            at += frame[i].Text.Length;
        }

        lastCount = frame.Length;
    }

    /// <summary>The last frame's text of command <paramref name="index"/>, as it was then.</summary>
    private ReadOnlySpan<char> LastText(int index) => lastTexts.AsSpan(lastTextStart[index], last[index].Text.Length);

    private RectF Compare(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now)
    {
        var shorter = Math.Min(before.Length, now.Length);
        var start = 0;
        while (start < shorter && Same(before[start], LastText(start), now[start]))
        {
            start++;
        }

        var end = 0;
        while (end < shorter - start && Same(before[before.Length - 1 - end], LastText(before.Length - 1 - end), now[now.Length - 1 - end]))
        {
            end++;
        }

        var damage = Changed(before, start, before.Length - end, default);
        return Changed(now, start, now.Length - end, damage);
    }

    /// <summary>The union of <paramref name="damage"/> and where commands [from, to) draw.</summary>
    private static RectF Changed(ReadOnlySpan<DrawCommand> commands, int from, int to, RectF damage)
    {
        if (from >= to)
        {
            return damage;
        }

        // The mask in force at the first changed command.
        var clipped = false;
        var clip = default(RectF);
        for (var i = 0; i < from; i++)
        {
            if (commands[i].Kind == DrawKind.ClipOn)
            {
                (clipped, clip) = (true, commands[i].Bounds);
            }
            else if (commands[i].Kind == DrawKind.ClipOff)
            {
                clipped = false;
            }
        }

        for (var i = from; i < to; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.ClipOn:
                    // What shows under a mask that moved changes in both its old and its new place.
                    damage = Union(damage, command.Bounds);
                    (clipped, clip) = (true, command.Bounds);
                    break;
                case DrawKind.ClipOff:
                    clipped = false;
                    break;
                default:
                    var extent = Extent(command);
                    damage = Union(damage, clipped ? extent.Intersect(clip) : extent);
                    break;
            }
        }

        return damage;
    }

    /// <summary>Where a command can leave pixels: a turned picture's circle, a text's box with room for its shadow and overflow.</summary>
    public static RectF Extent(in DrawCommand command)
    {
        var b = command.Bounds;
        switch (command.Kind)
        {
            case DrawKind.Sprite when command.Rotation != 0f:
                var radius = MathF.Sqrt((b.Width * b.Width) + (b.Height * b.Height)) / 2f;
                return RectF.FromCenter(b.Center, 2f * radius, 2f * radius);
            case DrawKind.Text:
                // Text is fitted to its box's width; lines taller than the box overflow it, and the shadow
                // and the glyphs' overhang reach a little beyond.
                var lines = 1 + command.Text.Span.Count('\n');
                var size = MathF.Max(0f, command.FontSize);
                var across = (size / 2f) + 2f;
                var down = across + MathF.Max(0f, ((lines - 1) * size * 1.2f) + size - b.Height);
                return new RectF(b.X - across, b.Y - down, b.Width + (2f * across), b.Height + (2f * down));
            default:
                return b;
        }
    }

    private static RectF Union(RectF a, RectF b)
    {
        if (b.Width <= 0 || b.Height <= 0)
        {
            return a;
        }

        if (a.Width <= 0 || a.Height <= 0)
        {
            return b;
        }

        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new RectF(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    private static bool Same(in DrawCommand a, ReadOnlySpan<char> aText, in DrawCommand b) =>
        a.Kind == b.Kind
        && a.Bounds == b.Bounds
        && a.Color == b.Color
        && a.Sprite == b.Sprite
        && a.Rotation == b.Rotation
        && a.CornerRadius == b.CornerRadius
        && aText.SequenceEqual(b.Text.Span)
        && a.FontSize == b.FontSize
        && a.Align == b.Align
        && a.ShadowColor == b.ShadowColor;
}
