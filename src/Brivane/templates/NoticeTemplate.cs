using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>A screen's notice: a dark rounded plate with one or two lines, centred at (x, y), hidden until shown. Build it last, so it lies over the screen.</summary>
public static class NoticeTemplate
{
    public const float Width = 660f, Height = 112f, FontSize = 32f;

    /// <summary>The plate's corners, and the room the text leaves inside it.</summary>
    private const float Corner = 24f, TextMarginX = 36f, TextMarginY = 16f;

    public static readonly Color4 PlateColour = new(0.06f, 0.02f, 0.14f, 0.92f);

    public static Cs_Notice Build(Node parent, float x, float y, string name = "Notice")
    {
        var node = TemplateKit.Child(parent, name, x, y);
        var panel = TemplateKit.Child(node, "Panel");
        var plate = TemplateKit.Box(panel, "Plate", PlateColour, 0f, 0f, Width, Height, Corner);
        var text = TemplateKit.Text(panel, "Txt_Notice", string.Empty, 0f, 0f, Width - TextMarginX, Height - TextMarginY, FontSize, Palette.Cream);
        var notice = node.Add<Cs_Notice>();
        notice.Panel = panel;
        notice.Img_Panel = plate;
        notice.Txt_Notice = text;
        return notice;
    }
}
