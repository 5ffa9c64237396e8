/*
 * Collects the static tables of the other key classes into one read-only list, built once by the
 * property's initialiser.
 */
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>Every key table of the game, in the order the README lists them.</summary>
public static class KeyTables
{
    /// <summary>
    /// LmnKeys.Help and PlayKeys.Help stay out because they only join tables already listed here; a
    /// new table must be added by hand.
    /// </summary>
    public static IReadOnlyList<KeyTable> All { get; } =
    [
        LobbyKeys.Table,
        WheelKeys.Table,
        PlayKeys.Table,
        LmnKeys.Table,
        OverlayKeys.KeyHelp,
        OverlayKeys.DoubleUp,
        OverlayKeys.PayTable,
        OverlayKeys.Summary,
        OverlayKeys.Dialog,
        OverlayKeys.Privacy,
        RecordKeys.Lobby,
        RecordKeys.Play,
        RecordKeys.Recall,
        RecordKeys.MachineSwitch,
        RecordKeys.Statistics,
        RecordKeys.Settings,
        WindowKeys.Table,
        DevSceneKeys.Gallery,
        DevSceneKeys.OverlayGallery,
    ];
}
