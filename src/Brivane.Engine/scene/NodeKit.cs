/*
 * Image, Box and Text each get a placed node from Child, add one component to it and fill in its
 * fields. Siblings with equal draw order stack in the order of these calls, so a label goes after
 * its box.
 */
namespace Brivane.Platform.Runtime;

/// <summary>Short ways to build nodes in code: positions are the node's centre in its parent's units.</summary>
public static class NodeKit
{
    public static Node Child(Node parent, string name, float x = 0f, float y = 0f)
    {
        var node = parent.Engine.CreateNode(name, parent);
        // The parent's scale applies: under an unrotated parent at x 100 with scale 2, an x of 10
        // lands at 120.
        node.LocalPosition = new(x, y);
        return node;
    }

    public static ImageElement Image(Node parent, string name, Sprite sprite, float x, float y, float width, float height)
    {
        // Outside a template build, OnCreated runs inside Add, before the size and sprite below
        // are set; during a build it waits until the outermost template is complete.
        var image = Child(parent, name, x, y).Add<ImageElement>();
        image.Size = new(width, height);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A plain (rounded) rectangle of one colour.</summary>
    public static ImageElement Box(Node parent, string name, Color4 colour, float x, float y, float width, float height, float cornerRadius = 0f)
    {
        var image = Child(parent, name, x, y).Add<ImageElement>();
        image.Size = new(width, height);
        image.Color = colour;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text without a shadow.</summary>
    public static TextElement Text(
        Node parent, string name, string text, float x, float y, float width, float height, float fontSize, Color4 colour, TextAlign align = TextAlign.Center)
    {
        var element = Child(parent, name, x, y).Add<TextElement>();
        element.Size = new(width, height);
        element.Text = text;
        element.FontSize = fontSize;
        element.Color = colour;
        element.Align = align;
        return element;
    }
}
