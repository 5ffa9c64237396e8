using Brivane.Content;
using Brivane.DoubleUp;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The overlays, lowest first: floating text, all-nine celebration, double-up, pay table, summary, wait, dialog.</summary>
public static partial class PlayBrivaneTemplate
{
    private const int FloatingTextOrder = 100, AllNineOrder = 110, DoubleUpOrder = 120, PayTableOrder = 130;
    private const int SummaryOrder = 140, WaitOrder = 150, DialogOrder = 160;

    private static void BuildOverlays(Node root, Cs_PlayBrivane screen, bool english)
    {
        screen.Tbv_ShowScore = FloatingText(root);
        screen.Txt_ShowScore = Stack(screen.Tbv_ShowScore.Node, FloatingTextOrder);

        screen.Cs_AllWinUI = AllNine(root);
        screen.All_WinUI = Stack(screen.Cs_AllWinUI.Node, AllNineOrder);

        screen.Tbv_CompareUI = DoubleUp(root);
        screen.PlayCompareUI = Stack(screen.Tbv_CompareUI.Node, DoubleUpOrder);

        screen.PayTableUI = Stack(PayTable(root).Node, PayTableOrder);

        screen.GameOverUI = Stack(Summary(root, english).Node, SummaryOrder);

        screen.WaitUI = Stack(WaitUITemplate.Build(root).Node, WaitOrder);

        screen.Cs_Tip = MsgTipTemplate.Build(root, "Tip");
        screen.Tip = Stack(screen.Cs_Tip.Node, DialogOrder);
    }

    /// <summary>Puts an overlay at its place in the stack, hidden.</summary>
    private static Node Stack(Node overlay, int order)
    {
        overlay.DrawOrder = order;
        overlay.Hide();
        return overlay;
    }

    private static Tbv_ShowScoreTxt FloatingText(Node root)
    {
        var node = TemplateKit.Child(root, "Txt_ShowScore", VirtualScreen.Width / 2f, GridCentreY);
        var floating = node.Add<Tbv_ShowScoreTxt>();
        floating.Txt_ShowScore = TemplateKit.Text(node, "Txt", "0", 0f, 0f, 600f, 120f, 96f, Palette.Gold);
        return floating;
    }

    private static Cs_AllWinner AllNine(Node root)
    {
        var node = TemplateKit.Child(root, "All_WinUI", VirtualScreen.Width / 2f, GridCentreY);
        var celebration = node.Add<Cs_AllWinner>();
        celebration.TM_Score = TemplateKit.Text(node, "TM_Score", "0", 0f, 120f, 600f, 110f, 90f, Palette.Gold);
        return celebration;
    }

    private static Tbv_Compare DoubleUp(Node root)
    {
        var node = TemplateKit.Overlay(root, "PlayCompareUI");
        var compare = node.Add<Tbv_Compare>();
        var take = TemplateKit.Button(node, "BTN_Score", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, "SCORE", 0f, 0f, 240f, 86f);
        take.Click += compare.Fun_BTN_ExitScore;
        take.Keys = [Key.Space];
        return compare;
    }

    private static Cs_PayTable PayTable(Node root)
    {
        var node = TemplateKit.Overlay(root, "PayTableUI");
        var table = node.Add<Cs_PayTable>();
        var close = TemplateKit.Button(node, "BTN_Exit", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, "OK", 0f, 500f, 240f, 86f);
        close.Click += table.ExitUI;
        close.Keys = [Key.Escape, Key.P];
        return table;
    }

    private static Cs_OverShow Summary(Node root, bool english)
    {
        var node = TemplateKit.Overlay(root, "GameOverUI");
        var summary = node.Add<Cs_OverShow>();
        summary.Txt_Bet = TemplateKit.Text(node, "Txt_Bet", "0", 0f, -60f, 500f, 60f, 44f, Palette.Digits);
        summary.Txt_win = TemplateKit.Text(node, "Txt_win", "0", 0f, 20f, 500f, 60f, 44f, Palette.Gold);
        var next = TemplateKit.Button(node, "BTN_Next", ArtCatalogue.Buttons, ArtCatalogue.ButtonGreen, english ? "Next" : "下一步", 0f, 160f, 240f, 86f);
        next.Click += summary.Fun_Btn_Next;
        next.Keys = [Key.Enter];
        return summary;
    }
}
