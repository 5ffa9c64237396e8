using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>The cabinet with the nine reels and the eight line markers (all eight lines are always played).</summary>
public static partial class PlayLmnTemplate
{
    private static void BuildReels(Node root, PlayLmn screen)
    {
        var area = MachineArea.BuildOnScreen(root, MachineScale, GridCentreY);
        screen.cs_Rollbv = area.Reels;
        screen.Img_Line = area.Img_Line;
        screen.Roll_Spr = ArtCatalogue.Symbols.All();
    }
}
