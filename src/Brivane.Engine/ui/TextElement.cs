using System.Globalization;

namespace Brivane.Platform.Runtime;

/// <summary>
/// A text laid out in the element's box. A number shown with <see cref="SetNumber(long, NumberStyle)"/> is kept as a value and
/// written into a reused buffer, so a count-up that changes every frame allocates nothing.
/// </summary>
public sealed class TextElement : Element
{
    private readonly char[] digits = new char[40];
    private string text = string.Empty;
    private bool showsNumber;
    private long number;
    private NumberStyle numberStyle;
    private string numberPrefix = string.Empty;
    private int digitCount;

    /// <summary>The text shown. Reading it while a number is shown makes a new string (tests, logic; not per frame).</summary>
    public string Text
    {
        get => showsNumber ? new string(digits, 0, digitCount) : text;
        set
        {
            text = value ?? string.Empty;
            showsNumber = false;
        }
    }

    /// <summary>The number shown, when the text is one set by <see cref="SetNumber(long, NumberStyle)"/>.</summary>
    public long? Number => showsNumber ? number : null;

    /// <summary>Line height in units before the node's scale.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A soft drop shadow under the text; transparent for none.</summary>
    public Color4 ShadowColor { get; set; } = Color4.Transparent;

    /// <summary>Most characters of a number's prefix.</summary>
    public const int MaxNumberPrefix = 8;

    /// <summary>Shows <paramref name="value"/> in <paramref name="style"/>, without allocating.</summary>
    public void SetNumber(long value, NumberStyle style = NumberStyle.Plain) => SetNumber(value, style, string.Empty);

    /// <summary>Shows <paramref name="prefix"/> followed by <paramref name="value"/> in <paramref name="style"/> ("+ 1,000"), without allocating.</summary>
    public void SetNumber(long value, NumberStyle style, string prefix)
    {
        if (showsNumber && number == value && numberStyle == style && ReferenceEquals(numberPrefix, prefix))
        {
            return;
        }

        if (prefix.Length > MaxNumberPrefix)
        {
            throw new ArgumentException($"A number's prefix has at most {MaxNumberPrefix} characters.", nameof(prefix));
        }

        prefix.AsSpan().CopyTo(digits);
        var format = style == NumberStyle.Grouped ? "0,0" : "D";
        value.TryFormat(digits.AsSpan(prefix.Length), out var written, format, CultureInfo.InvariantCulture);
        digitCount = prefix.Length + written;
        (showsNumber, number, numberStyle, numberPrefix) = (true, value, style, prefix);
    }

    /// <summary><paramref name="value"/> as <see cref="SetNumber(long, NumberStyle)"/> writes it (for texts built around a number).</summary>
    public static string Format(long value, NumberStyle style = NumberStyle.Plain) =>
        value.ToString(style == NumberStyle.Grouped ? "0,0" : "D", CultureInfo.InvariantCulture);

    internal override void Draw(DrawList list, in WorldTransform world)
    {
        var content = showsNumber ? digits.AsMemory(0, digitCount) : text.AsMemory();
        if (content.IsEmpty || Color.A <= 0f)
        {
            return;
        }

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Bounds = ScreenRect(world),
            Color = Color,
            Text = content,
            FontSize = FontSize * world.Scale,
            Align = Align,
            ShadowColor = ShadowColor.WithAlpha(ShadowColor.A * Color.A),
        });
    }
}
