using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;

namespace Brivane.Templates;

/// <summary>What the lobby adds beside its own buttons: recall (H) and statistics (S) beside the coins, and their overlays.</summary>
public static class LobbyExtras
{
    /// <summary>Over the lobby's buttons, under its dialogs.</summary>
    public const int OverlayOrder = 90;

    private const float RowY = 270f, RecallX = 62f, StatsX = 658f, ButtonSize = 78f;

    public static void Build(Node root)
    {
        var recall = RecallTemplate.Build(root, withMachineSwitch: true);
        recall.Node.DrawOrder = OverlayOrder;
        var recallButton = PlayBrivaneTemplate.RoundIconButton(root, "BTN_Recall", ArtCatalogue.ButtonGold, ArtCatalogue.IconRecall, RecallX, RowY);
        recallButton.Keys = [Key.H];
        recallButton.Click += () => recall.Open(RecordedMachine.Main);
        ScreenParts.KeyBadge(recallButton, "H", ButtonSize, ButtonSize);

        var stats = StatsTemplate.Build(root);
        stats.Node.DrawOrder = OverlayOrder;
        var statsButton = PlayBrivaneTemplate.RoundIconButton(root, "BTN_Stats", ArtCatalogue.ButtonGreen, ArtCatalogue.IconChart, StatsX, RowY);
        statsButton.Keys = [Key.S];
        statsButton.Click += () => stats.Open(RecordedMachine.Main);
        ScreenParts.KeyBadge(statsButton, "S", ButtonSize, ButtonSize);
    }
}
