using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The overlays, lowest first: floating text, all-nine celebration, double-up, pay table, summary, wait, dialog.</summary>
public static partial class PlayBrivaneTemplate
{
    private const int FloatingTextOrder = 100, AllNineOrder = 110, DoubleUpOrder = 120, PayTableOrder = 130;
    private const int SummaryOrder = 140, WaitOrder = 150, KeyHelpOrder = 155, DialogOrder = 160;

    /// <summary>A notice takes no clicks, so it may lie over everything, a dialog included.</summary>
    internal const int NoticeOrder = 170;

    /// <summary>The notice sits over the lowest row of reels, which stand still whenever a notice is due.</summary>
    private const float NoticeY = GridCentreY + 160f;

    private static void BuildOverlays(Node root, Cs_PlayBrivane screen, bool english)
    {
        screen.Tbv_ShowScore = ShowScoreTxtTemplate.Build(root, english);
        screen.Txt_ShowScore = Stack(OverReels(screen.Tbv_ShowScore.Node), FloatingTextOrder);

        // The celebration takes no clicks: Compare stays reachable beneath it.
        screen.Cs_AllWinUI = AllWinnerTemplate.Build(root, english);
        screen.All_WinUI = Stack(OverReels(screen.Cs_AllWinUI.Node), AllNineOrder);

        screen.Tbv_CompareUI = DoubleUpTemplate.Build(root, english);
        screen.PlayCompareUI = Stack(screen.Tbv_CompareUI.Node, DoubleUpOrder);

        screen.PayTableUI = Stack(PayTableTemplate.Build(root, english).Node, PayTableOrder);

        screen.GameOverUI = Stack(OverShowTemplate.Build(root, english).Node, SummaryOrder);

        screen.WaitUI = Stack(WaitUITemplate.Build(root).Node, WaitOrder);

        screen.KeyHelp = KeyHelpTemplate.Build(root, PlayKeys.Help, english, VirtualScreen.Width / 2f, KeyHintY, KeyHelpOrder);

        screen.Cs_Tip = MsgTipTemplate.Build(root, "Tip");
        screen.Tip = Stack(screen.Cs_Tip.Node, DialogOrder);

        screen.Notice = NoticeTemplate.Build(root, VirtualScreen.Width / 2f, NoticeY);
        screen.Notice.Node.DrawOrder = NoticeOrder;
    }

    /// <summary>Puts an overlay at its place in the stack, hidden.</summary>
    internal static Node Stack(Node overlay, int order)
    {
        overlay.DrawOrder = order;
        overlay.Hide();
        return overlay;
    }

    /// <summary>Centres an overlay made for the full-size machine area on this screen's reels.</summary>
    private static Node OverReels(Node overlay)
    {
        overlay.LocalPosition = new(VirtualScreen.Width / 2f, GridCentreY);
        return overlay;
    }
}
