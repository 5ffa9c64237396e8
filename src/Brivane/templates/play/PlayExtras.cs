using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;

namespace Brivane.Templates;

/// <summary>What both play screens add beside their own controls: the recall button (H) in the top bar, and its overlay.</summary>
public static class PlayExtras
{
    /// <summary>Between the pay table and the summary in the overlay stack.</summary>
    public const int RecallOrder = 135;

    /// <summary>A small button between the exit button and the free-game banner's place over the title.</summary>
    private const float RecallX = 119f, BarY = 52f, SmallButtonSize = 56f;

    public static RecallPanel Build(Node root, Node bar, Machine.Screen.MachinePlayScreen screen, RecordedMachine machine)
    {
        var recall = RecallTemplate.Build(root, withMachineSwitch: false);
        PlayBrivaneTemplate.Stack(recall.Node, RecallOrder);
        var button = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_Recall", ArtCatalogue.ButtonGold, ArtCatalogue.IconRecall, RecallX, BarY, SmallButtonSize);
        button.Keys = [Key.H];
        button.Click += () => recall.Open(machine, withRoundUnderWay: screen.IsIdle);
        return recall;
    }
}
