using Brivane.Content;
using Brivane.Platform.Runtime;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>Small pieces the shell's screens share: a number plate with its icon, a button with an icon, and a key's badge on a button.</summary>
public static class ScreenParts
{
    /// <summary>A number plate's parts, in shares of its height: the icon's centre from the left edge and its size, the number's offset and the room left for the icon.</summary>
    private const float PlateIconCentre = 0.45f, PlateIconSize = 0.9f, PlateNumberX = 0.4f, PlateIconRoom = 1.2f, PlateNumberSize = 0.55f, PlateNumberMargin = 16f;

    /// <summary>A key badge: wide for a word, square for one character, inset from the button's top-left corner.</summary>
    private static readonly System.Numerics.Vector2 WideBadge = new(64f, 34f), SquareBadge = new(34f, 34f);
    private const float BadgeInsetX = 14f, BadgeInsetY = 8f, BadgeCorner = 8f, BadgeMarginX = 6f, BadgeMarginY = 4f, BadgeTextSize = 22f;
    private static readonly Color4 BadgeColour = new(0.05f, 0.02f, 0.12f, 0.82f);

    /// <summary>An icon button: the icon near its left edge, the label moved right of it.</summary>
    private const float IconInset = 58f, IconY = -4f, IconSize = 62f, IconLabelX = 32f, IconLabelY = -4f, IconLabelRoom = 110f;

    /// <summary>A display plate with an icon at its left and a number text; returns the text.</summary>
    public static TextElement NumberPlate(Node parent, string name, int icon, float x, float y, float width, float height = 88f)
    {
        var plate = Image(parent, name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, y, width, height);
        Image(plate.Node, "Icon", ArtCatalogue.Icons[icon], (-width / 2f) + (height * PlateIconCentre), 0f, height * PlateIconSize, height * PlateIconSize);
        return Text(plate.Node, "Txt", "0", height * PlateNumberX, 0f, width - (height * PlateIconRoom), height - PlateNumberMargin, height * PlateNumberSize, Palette.Digits);
    }

    /// <summary>A number plate at <paramref name="place"/> (its height the plate's).</summary>
    public static TextElement NumberPlate(Node parent, string name, int icon, Place place) =>
        NumberPlate(parent, name, icon, place.X, place.Y, place.Width, place.Height);

    /// <summary>The key that presses <paramref name="button"/>, shown in a small dark tag at its top-left corner.</summary>
    /// <param name="onCorner">The tag's centre on the corner itself (a round button, whose corner is outside it) instead of inset.</param>
    public static void KeyBadge(Button button, string key, float width, float height, bool onCorner = false)
    {
        var size = key.Length > 1 ? WideBadge : SquareBadge;
        var (x, y) = onCorner
            ? (-width / 2f, -height / 2f)
            : ((-width / 2f) + (size.X / 2f) + BadgeInsetX, (-height / 2f) + (size.Y / 2f) + BadgeInsetY);
        var tag = Box(button.Node, "Key", BadgeColour, x, y, size.X, size.Y, BadgeCorner);
        Text(tag.Node, "Text", key, 0f, 0f, size.X - BadgeMarginX, size.Y - BadgeMarginY, BadgeTextSize, Palette.PaleGold);
    }

    /// <summary>A wide button with an icon at its left, its label beside it and its key's badge.</summary>
    public static Button IconButton(Node parent, string name, int colour, int icon, float x, float y, float width, float height, float fontSize, string key)
    {
        var button = Button(parent, name, ArtCatalogue.Buttons, colour, string.Empty, x, y, width, height, fontSize);
        Image(button.Node, "Icon", ArtCatalogue.Icons[icon], (-width / 2f) + IconInset, IconY, IconSize, IconSize);
        var label = Label(button);
        label.Node.LocalPosition = new(IconLabelX, IconLabelY);
        label.Width = width - IconLabelRoom;
        KeyBadge(button, key, width, height);
        return button;
    }
}
