using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The gallery: the nine reel windows of the main machine and the message dialog, for looking at the art.</summary>
public static class GalleryTemplate
{
    public const string Path = "Brivane/Prefabs/Gallery";

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    private static void Build(Node root)
    {
        var background = root.Engine.CreateNode("Background", root);
        background.LocalPosition = new(VirtualScreen.Width / 2f, VirtualScreen.Height / 2f);
        background.Add<ImageElement>().Sprite = ArtCatalogue.Background[0];
    }
}
