using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The pay table overlay, hidden: a tall panel over a dimmed screen, three page tabs (also 1, 2, 3), the
/// pages, and previous / close / next buttons (Left, Esc or P, Right). Any machine's pages fit it.
/// </summary>
public static class PayTableTemplate
{
    public const float PanelWidth = 680f, PanelHeight = 1180f;

    /// <summary>Where the pages' content starts and ends and how wide it is, in the overlay's units (centre at 0, 0).</summary>
    public const float PageTop = -418f, PageBottom = BottomY - 46f, PageWidth = 620f;

    private const float TitleY = -532f, TabY = -462f, TabPitch = 212f, BottomY = 500f; // the bottom row stays clear of a banner along the screen's foot

    private static readonly Place Panel = new(0f, 0f, PanelWidth, PanelHeight);
    private static readonly Place Title = new(0f, TitleY, 520f, 64f);
    private const float TitleSize = 46f;

    /// <summary>The bottom row: previous and next (round) either side of Close.</summary>
    private static readonly Place PageButton = new(0f, BottomY, 92f, 92f);
    private static readonly Place CloseButton = new(0f, BottomY, 260f, 86f);
    private const float PageButtonX = 230f, PageButtonLabelSize = 34f;

    /// <summary>A tab (at its x in the row) and its label on it.</summary>
    private static readonly Place TabPlace = new(0f, TabY, 200f, 66f);
    private static readonly Place TabLabel = new(0f, -1f, 184f, 58f);
    private const float TabLabelSize = 28f;

    /// <summary>The main machine's pay table, made from its tables.</summary>
    public static Cs_PayTable Build(Node parent, bool english) => Build(parent, english, MainPayPages.Build(english));

    /// <summary>A pay table of <paramref name="pages"/> (three), for any machine.</summary>
    public static Cs_PayTable Build(Node parent, bool english, IReadOnlyList<PayPage> pages, string name = "PayTableUI")
    {
        if (pages.Count != 3)
        {
            throw new ArgumentException("A pay table has three pages.", nameof(pages));
        }

        var node = TemplateKit.Overlay(parent, name);
        var table = node.Add<Cs_PayTable>();
        TemplateKit.Image(node, "Panel", ArtCatalogue.TallPanel[0], Panel).BlocksPointer = true;
        TemplateKit.Text(node, "Title", english ? "PAY TABLE" : "賠率表", Title, TitleSize, Palette.Gold);

        for (var i = 0; i < 3; i++)
        {
            var tab = Tab(node, "Tab_" + i, pages[i].Tab, TabPitch * (i - 1));
            table.MyBTN[i] = tab;
            table.RuleOnj[i] = PayPageBuilder.Build(node, "Rule_" + i, pages[i], PageWidth, PageTop);
        }

        table.MyBTN[0].Click += table.Btn_01;
        table.MyBTN[1].Click += table.Btn_02;
        table.MyBTN[2].Click += table.Btn_03;

        var previous = TemplateKit.Button(node, "BTN_Previous", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "◀", PageButton.AtX(-PageButtonX), PageButtonLabelSize);
        previous.Click += table.PreviousPage;

        var next = TemplateKit.Button(node, "BTN_NextPage", ArtCatalogue.RoundButtons, ArtCatalogue.ButtonBlue, "▶", PageButton.AtX(PageButtonX), PageButtonLabelSize);
        next.Click += table.NextPage;

        table.BTN_Exit = TemplateKit.Button(node, "BTN_Exit", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, english ? "CLOSE" : "關閉", CloseButton);
        table.BTN_Exit.Click += table.ExitUI;
        OverlayKeys.PayTable.Bind(node);
        return table;
    }

    /// <summary>
    /// A page tab: a dark display plate (the yellow and grey labels read well on it) with tinted looks and
    /// its label on the child "Text".
    /// </summary>
    private static Button Tab(Node parent, string name, string label, float x)
    {
        var image = TemplateKit.Image(parent, name, ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], TabPlace.AtX(x));
        image.Color = new Color4(0.55f, 0.55f, 0.55f);
        var tab = image.Node.Add<Button>();
        TemplateKit.Text(image.Node, "Text", label, TabLabel, TabLabelSize, Cs_PayTable.OtherTab);
        return tab;
    }
}
