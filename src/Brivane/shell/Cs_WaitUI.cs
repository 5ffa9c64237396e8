using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>The wait overlay: one text, shown by the play screen while it waits.</summary>
public sealed class Cs_WaitUI : Component
{
    public TextElement Txt_Tip = null!;

    public void Set_Txt(string txt) => Txt_Tip.Text = txt;
}
