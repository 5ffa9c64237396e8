using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;

namespace Brivane.Templates;

/// <summary>What both play screens add beside their own controls: the recall (H) and settings (F2) buttons in the top bar, and their overlays.</summary>
public static class PlayExtras
{
    /// <summary>Between the pay table and the summary in the overlay stack.</summary>
    public const int RecallOrder = 135;

    /// <summary>A small button between the exit button and the free-game banner's place over the title.</summary>
    private const float RecallX = 119f, SettingsX = 511f, BarY = 52f, SmallButtonSize = 56f;

    /// <summary>Over the recall and the summary, under the wait overlay and the dialog.</summary>
    public const int SettingsOrder = 145;

    public static RecallPanel Build(Node root, Node bar, Machine.Screen.MachinePlayScreen screen, RecordedMachine machine)
    {
        var recall = RecallTemplate.Build(root, withMachineSwitch: false);
        PlayBrivaneTemplate.Stack(recall.Node, RecallOrder);
        var button = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_Recall", ArtCatalogue.ButtonGold, ArtCatalogue.IconRecall, RecallX, BarY, SmallButtonSize);
        button.Click += () => recall.Open(machine, withRoundUnderWay: screen.IsIdle);

        var settings = SettingsTemplate.Build(root);
        PlayBrivaneTemplate.Stack(settings.Node, SettingsOrder);
        var gear = PlayBrivaneTemplate.RoundIconButton(bar, "BTN_Settings", ArtCatalogue.ButtonPurple, ArtCatalogue.IconGear, SettingsX, BarY, SmallButtonSize);
        gear.Click += () =>
        {
            // The key help is built after the top bar; it is looked up when the panel opens.
            settings.KeyHelp = screen.KeyHelp;
            settings.Open();
        };

        RecordKeys.Play.Bind(bar);
        return recall;
    }
}
