namespace Brivane.Platform.Runtime;

/// <summary>A picture tinted by <see cref="Element.Color"/>; without a picture, a filled (optionally rounded) rectangle of that colour.</summary>
public sealed class ImageElement : Element
{
    private Sprite sprite = Sprite.None;

    /// <summary>The picture; setting one on an element without a size gives it the picture's pixel size.</summary>
    public Sprite Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (Width == 0f && Height == 0f)
            {
                (Width, Height) = (value.Width, value.Height);
            }
        }
    }

    /// <summary>Corner radius of the plain rectangle drawn when there is no picture.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When true the image stops the pointer: buttons beneath it cannot be clicked (a dialog's backdrop).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// A tint over the colour that the game's code does not set: a button's look when it has no look
    /// pictures, or a template's see-through panel whose colour the game sets opaque (the reel strip).
    /// </summary>
    public Color4 LookTint { get; set; } = Color4.White;

    internal override void Draw(DrawList list, in WorldTransform world)
    {
        var color = Color * LookTint;
        if (color.A <= 0f)
        {
            return;
        }

        var rect = ScreenRect(world);
        if (sprite.IsNone)
        {
            list.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = rect, Color = color, CornerRadius = CornerRadius * world.Scale });
        }
        else
        {
            list.Add(new DrawCommand { Kind = DrawKind.Sprite, Bounds = rect, Color = color, Sprite = sprite, Rotation = -world.Rotation });
        }
    }
}
