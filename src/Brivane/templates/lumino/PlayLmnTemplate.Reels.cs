using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The cabinet with the nine reels and the eight line markers (all eight lines are always played).</summary>
public static partial class PlayLmnTemplate
{
    private static void BuildReels(Node root, PlayLmn screen)
    {
        // The shared machine area is laid out for the full width; here it is drawn a little smaller.
        var machine = TemplateKit.Child(root, "Machine", (VirtualScreen.Width / 2f) - (MachineArea.GridX * MachineScale), GridCentreY - (MachineArea.GridY * MachineScale));
        machine.LocalScale = MachineScale;
        var area = MachineArea.Build(machine);
        screen.cs_Rollbv = area.Reels;
        screen.Img_Line = area.Img_Line;
        foreach (var marker in area.Img_Line)
        {
            marker.Node.Hide();
        }

        screen.Roll_Spr = ArtCatalogue.Symbols.All();
    }
}
