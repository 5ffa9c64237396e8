/*
 * Holds two key tables for the galleries, each row pairing an action and its keys with a node name
 * and a Chinese and an English caption; KeyTables.All lists both after the game's own.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The development scenes' keys.</summary>
public static class DevSceneKeys
{
    public static readonly KeyTable Gallery = new("Reel gallery",
    [
        new("spin-or-stop", [Key.Space, Key.Enter], "ReelArea", new("旋轉或停止", "Spin or stop")),
        new("message", [Key.M], "BTN_Message", new("下一則訊息", "Next message")),
    ]);

    public static readonly KeyTable OverlayGallery = new("Overlay gallery",
    [
        new("compare", [Key.D], "BTN_Compare", new("比倍", "Double-up")),
        new("next", [Key.N], "BTN_Gallery", new("下一個", "Next overlay")),
    ]);
}
