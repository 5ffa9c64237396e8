using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>
/// A screen's key help: a panel over the screen listing its keys, opened by the hint button at the bottom
/// (F1 or ?) and closed by its Close button (Esc, F1 or ?). While it is open it stops clicks and keys to the
/// screen beneath; it changes nothing else.
/// </summary>
public sealed class Cs_KeyHelp : Component
{
    /// <summary>The panel's overlay node (hidden while closed).</summary>
    public Node Panel = null!;

    public bool IsOpen => Panel.ActiveSelf;

    public void Open() => Panel.Show();

    public void Close() => Panel.Hide();
}
