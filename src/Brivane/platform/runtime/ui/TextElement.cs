namespace Brivane.Platform.Runtime;

/// <summary>A text laid out in the element's box.</summary>
public sealed class TextElement : Element
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in units before the node's scale.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A soft drop shadow under the text; transparent for none.</summary>
    public Color4 ShadowColor { get; set; } = Color4.Transparent;

    internal override void Draw(DrawList list, in WorldTransform world)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Bounds = ScreenRect(world),
            Color = Color,
            Text = Text,
            FontSize = FontSize * world.Scale,
            Align = Align,
            ShadowColor = ShadowColor.WithAlpha(ShadowColor.A * Color.A),
        });
    }
}
