using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>Short ways to build template nodes: positions are the node's centre in its parent's units.</summary>
public static class TemplateKit
{
    /// <summary>The whole virtual screen, for a screen's root (origin at the top-left).</summary>
    public static readonly Place FullScreen = new(VirtualScreen.Width / 2f, VirtualScreen.Height / 2f, VirtualScreen.Width, VirtualScreen.Height);

    /// <summary>A button's label: a little above its middle, inside its rim.</summary>
    private const float LabelY = -2f, LabelMarginX = 16f, LabelMarginY = 8f;

    public static Node Child(Node parent, string name, float x = 0f, float y = 0f) => NodeKit.Child(parent, name, x, y);

    public static ImageElement Image(Node parent, string name, Sprite sprite, float x, float y, float width, float height) =>
        NodeKit.Image(parent, name, sprite, x, y, width, height);

    public static ImageElement Image(Node parent, string name, Sprite sprite, Place place) =>
        Image(parent, name, sprite, place.X, place.Y, place.Width, place.Height);

    /// <summary>A plain (rounded) rectangle of one colour at <paramref name="place"/>.</summary>
    public static ImageElement Box(Node parent, string name, Color4 colour, Place place, float cornerRadius = 0f) =>
        Box(parent, name, colour, place.X, place.Y, place.Width, place.Height, cornerRadius);

    /// <summary>A text with the game's soft shadow, laid out in <paramref name="place"/>.</summary>
    public static TextElement Text(Node parent, string name, string text, Place place, float fontSize, Color4 colour, TextAlign align = TextAlign.Center) =>
        Text(parent, name, text, place.X, place.Y, place.Width, place.Height, fontSize, colour, align);

    /// <summary>A button made by <see cref="Button(Node, string, SheetInfo, int, string, float, float, float, float, float)"/> at <paramref name="place"/>.</summary>
    public static Button Button(Node parent, string name, SheetInfo sheet, int colour, string label, Place place, float fontSize = 34f) =>
        Button(parent, name, sheet, colour, label, place.X, place.Y, place.Width, place.Height, fontSize);

    /// <summary>A plain (rounded) rectangle of one colour.</summary>
    public static ImageElement Box(Node parent, string name, Color4 colour, float x, float y, float width, float height, float cornerRadius = 0f) =>
        NodeKit.Box(parent, name, colour, x, y, width, height, cornerRadius);

    /// <summary>A text with the game's soft shadow.</summary>
    public static TextElement Text(
        Node parent, string name, string text, float x, float y, float width, float height, float fontSize, Color4 colour, TextAlign align = TextAlign.Center)
    {
        var element = NodeKit.Text(parent, name, text, x, y, width, height, fontSize, colour, align);
        element.ShadowColor = Palette.Shadow;
        return element;
    }

    /// <summary>
    /// A full-screen overlay node centred on the screen, hidden, with a dimmed backdrop that stops clicks
    /// to everything beneath it.
    /// </summary>
    public static Node Overlay(Node parent, string name)
    {
        var node = Child(parent, name, VirtualScreen.Width / 2f, VirtualScreen.Height / 2f);
        Box(node, "Backdrop", Palette.Backdrop, 0f, 0f, VirtualScreen.Width, VirtualScreen.Height).BlocksPointer = true;
        node.Hide();
        return node;
    }

    /// <summary>
    /// A button of the sheet's <paramref name="colour"/> with its four looks and a label on a child named
    /// "Text" (screens dim a button by that child's alpha).
    /// </summary>
    public static Button Button(
        Node parent, string name, SheetInfo sheet, int colour, string label, float x, float y, float width, float height, float fontSize = 34f)
    {
        var image = Image(parent, name, ArtCatalogue.ButtonLook(sheet, colour, ArtCatalogue.LookNormal), x, y, width, height);
        var button = image.Node.Add<Button>();
        button.SetLooks(
            ArtCatalogue.ButtonLook(sheet, colour, ArtCatalogue.LookNormal),
            ArtCatalogue.ButtonLook(sheet, colour, ArtCatalogue.LookHover),
            ArtCatalogue.ButtonLook(sheet, colour, ArtCatalogue.LookPressed),
            ArtCatalogue.ButtonLook(sheet, colour, ArtCatalogue.LookDisabled));
        var text = Text(image.Node, "Text", label, 0f, LabelY, width - LabelMarginX, height - LabelMarginY, fontSize, Palette.LabelOn(colour));
        if (colour == ArtCatalogue.ButtonGold)
        {
            // Dark lettering casts a light shadow, so the glyphs keep their edge on the gold.
            text.ShadowColor = Palette.Cream.WithAlpha(0.35f);
        }

        return button;
    }

    /// <summary>The label of a button made by <see cref="Button(Node, string, SheetInfo, int, string, Place, float)"/>.</summary>
    public static TextElement Label(Button button) => button.Node.Get<TextElement>("Text")!;
}
