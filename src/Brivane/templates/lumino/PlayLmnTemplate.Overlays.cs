using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The overlays, lowest first: all-nine celebration, pay table, summary, wait, dialog.</summary>
public static partial class PlayLmnTemplate
{
    private const int AllNineOrder = 110, PayTableOrder = 130, SummaryOrder = 140, WaitOrder = 150, KeyHelpOrder = 155, DialogOrder = 160;

    /// <summary>The notice sits over the lowest row of reels, which stand still whenever a notice is due.</summary>
    private const float NoticeY = GridCentreY + 190f;

    private static void BuildOverlays(Node root, PlayLmn screen, bool english)
    {
        // The celebration takes no clicks; its title names the jackpot won.
        screen.Cs_AllWinUI = AllWinnerTemplate.Build(root, english);
        screen.All_WinUI = Stack(screen.Cs_AllWinUI.Node, AllNineOrder);
        screen.All_WinUI.LocalPosition = new(VirtualScreen.Width / 2f, GridCentreY);
        screen.Txt_AllWinTitle = screen.All_WinUI.Get<TextElement>("Banner/Title")!;

        screen.PayTableUI = Stack(PayTableTemplate.Build(root, english, LmnPayPages.Build(english)).Node, PayTableOrder);

        screen.GameOverUI = Stack(OverShowTemplate.Build(root, english).Node, SummaryOrder);

        screen.WaitUI = Stack(WaitUITemplate.Build(root).Node, WaitOrder);

        screen.KeyHelp = KeyHelpTemplate.Build(root, LmnKeys.Help, english, VirtualScreen.Width / 2f, KeyHintY, KeyHelpOrder);

        screen.Cs_Tip = MsgTipTemplate.Build(root, "Tip");
        screen.Tip = Stack(screen.Cs_Tip.Node, DialogOrder);

        screen.Notice = NoticeTemplate.Build(root, VirtualScreen.Width / 2f, NoticeY);
        screen.Notice.Node.DrawOrder = PlayBrivaneTemplate.NoticeOrder;
    }

    private static Node Stack(Node overlay, int order) => PlayBrivaneTemplate.Stack(overlay, order);
}
