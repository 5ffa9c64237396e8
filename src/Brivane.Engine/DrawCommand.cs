namespace Brivane.Platform.Runtime;

/// <summary>
/// One thing to draw, in virtual screen units. The runtime fills a list of these per frame, in the order
/// they must be drawn (later over earlier); the backend draws them and needs no other knowledge of the scene.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>
    /// Rect: the rectangle. Sprite: the picture's rectangle before rotation (it turns about
    /// <see cref="RectF.Center"/>). Text: the box the text is laid out in. ClipOn: the visible region.
    /// </summary>
    public RectF Bounds { get; init; }

    /// <summary>Rect and text colour, or the sprite's tint (white draws the picture as it is).</summary>
    public Color4 Color { get; init; }

    /// <summary>Sprite: the picture.</summary>
    public Sprite Sprite { get; init; }

    /// <summary>Sprite: degrees clockwise on screen, about the centre of <see cref="Bounds"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>Rect: the corner radius in units (0: square corners).</summary>
    public float CornerRadius { get; init; }

    /// <summary>Text: the content; lines are separated by '\n'. A view of the element's text or its number buffer, valid for the frame.</summary>
    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>Text: the height of a line of text in units (the font's pixel size at 1:1).</summary>
    public float FontSize { get; init; }

    /// <summary>Text: the placement in the box.</summary>
    public TextAlign Align { get; init; }

    /// <summary>Text: a drop shadow drawn first, offset by about a twelfth of the size; transparent for none.</summary>
    public Color4 ShadowColor { get; init; }
}
