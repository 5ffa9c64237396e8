namespace Brivane.Shell;

/// <summary>The window's own keys, on every screen: the host does them, no button of the game.</summary>
public static class WindowKeys
{
    /// <summary>Full screen on and off. Alt+Enter's Enter is the window's and reaches no screen.</summary>
    public static readonly KeyAction FullScreen = new("full-screen", [Platform.Runtime.Key.F11, KeyChord.Alt(Platform.Runtime.Key.Enter)], null, new("全螢幕", "Full screen"))
    {
        Short = "F11",
    };

    public static readonly KeyTable Table = new("Window", [FullScreen]);
}
