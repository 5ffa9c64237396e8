using Brivane.Content;
using Brivane.Platform.Runtime;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>Small pieces the shell's screens share: a number plate with its icon, a button with an icon, and a key's badge on a button.</summary>
public static class ScreenParts
{
    /// <summary>A display plate with an icon at its left and a number text; returns the text.</summary>
    public static TextElement NumberPlate(Node parent, string name, int icon, float x, float y, float width, float height = 88f)
    {
        var plate = Image(parent, name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], x, y, width, height);
        Image(plate.Node, "Icon", ArtCatalogue.Icons[icon], (-width / 2f) + (height * 0.45f), 0f, height * 0.9f, height * 0.9f);
        return Text(plate.Node, "Txt", "0", height * 0.4f, 0f, width - (height * 1.2f), height - 16f, height * 0.55f, Palette.Digits);
    }

    /// <summary>A number plate at <paramref name="place"/> (its height the plate's).</summary>
    public static TextElement NumberPlate(Node parent, string name, int icon, Place place) =>
        NumberPlate(parent, name, icon, place.X, place.Y, place.Width, place.Height);

    /// <summary>The key that presses <paramref name="button"/>, shown in a small dark tag at its top-left corner.</summary>
    public static void KeyBadge(Button button, string key, float width, float height)
    {
        var size = key.Length > 1 ? new System.Numerics.Vector2(64f, 34f) : new System.Numerics.Vector2(34f, 34f);
        var tag = Box(button.Node, "Key", new Color4(0.05f, 0.02f, 0.12f, 0.82f), (-width / 2f) + (size.X / 2f) + 14f, (-height / 2f) + (size.Y / 2f) + 8f, size.X, size.Y, 8f);
        Text(tag.Node, "Text", key, 0f, 0f, size.X - 6f, size.Y - 4f, 22f, Palette.PaleGold);
    }

    /// <summary>A wide button with an icon at its left, its label beside it and its key's badge.</summary>
    public static Button IconButton(Node parent, string name, int colour, int icon, float x, float y, float width, float height, float fontSize, string key)
    {
        var button = Button(parent, name, ArtCatalogue.Buttons, colour, string.Empty, x, y, width, height, fontSize);
        Image(button.Node, "Icon", ArtCatalogue.Icons[icon], (-width / 2f) + 58f, -4f, 62f, 62f);
        var label = Label(button);
        label.Node.LocalPosition = new(32f, -4f);
        label.Width = width - 110f;
        KeyBadge(button, key, width, height);
        return button;
    }
}
