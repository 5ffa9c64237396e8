using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>Stand-in for the pay-table pages until their own component lands.</summary>
public sealed class Cs_PayTable : Component
{
    public void ExitUI() => Node.Hide();
}
