using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>Every key table of the game, in the order the README lists them.</summary>
public static class KeyTables
{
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
        WindowKeys.Table,
        DevSceneKeys.Gallery,
        DevSceneKeys.OverlayGallery,
    ];
}
