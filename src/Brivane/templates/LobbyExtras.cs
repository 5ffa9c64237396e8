using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>What the lobby adds beside its own buttons: recall (H) and statistics (S) beside the coins, settings (F2) at the top right, and their overlays.</summary>
public static class LobbyExtras
{
    /// <summary>Over the lobby's buttons, under its dialogs.</summary>
    public const int OverlayOrder = 90;

    private const float RowY = 270f, RecallX = 62f, StatsX = 658f, GearY = 110f;

    /// <summary>Builds them on the lobby's <paramref name="root"/>; <paramref name="labels"/> are worded again when the language changes.</summary>
    public static void Build(Node root, LanguageTexts labels)
    {
        var recall = RecallTemplate.Build(root, withMachineSwitch: true);
        recall.Node.DrawOrder = OverlayOrder;
        var recallButton = PlayBrivaneTemplate.RoundIconButton(root, "BTN_Recall", ArtCatalogue.ButtonGold, ArtCatalogue.IconRecall, RecallX, RowY);
        recallButton.Click += () => recall.Open(RecordedMachine.Main);
        Badge(recallButton, "recall");

        var stats = StatsTemplate.Build(root);
        stats.Node.DrawOrder = OverlayOrder;
        var statsButton = PlayBrivaneTemplate.RoundIconButton(root, "BTN_Stats", ArtCatalogue.ButtonGreen, ArtCatalogue.IconChart, StatsX, RowY);
        statsButton.Click += () => stats.Open(RecordedMachine.Main);
        Badge(statsButton, "statistics");

        var settings = SettingsTemplate.Build(root);
        settings.Node.DrawOrder = OverlayOrder;
        settings.LanguageChanged += () => labels.Apply(State.BvData.LanguageMode == 1);
        var gear = PlayBrivaneTemplate.RoundIconButton(root, "BTN_Settings", ArtCatalogue.ButtonPurple, ArtCatalogue.IconGear, StatsX, GearY);
        gear.Click += settings.Open;
        Badge(gear, "settings");
        RecordKeys.Lobby.Bind(root);
    }

    /// <summary>The button's key in a small tag at its corner, as the lobby's other buttons show theirs.</summary>
    private static void Badge(Button button, string action) =>
        ScreenParts.KeyBadge(button, RecordKeys.Lobby.Badge(action), PlayBrivaneTemplate.RoundButtonSize, PlayBrivaneTemplate.RoundButtonSize, onCorner: true);
}
