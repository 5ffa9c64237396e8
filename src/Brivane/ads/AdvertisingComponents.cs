using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>The advertising components of the first scene, which live for the whole process.</summary>
public static class AdvertisingComponents
{
    public const string NodeName = "Advertising";

    /// <summary>
    /// Adds the bootstrap (which adds the video agent before its first frame), the primary controller and
    /// the app-open controller to <paramref name="node"/>. The host installs the ad clients first.
    /// </summary>
    public static void AddTo(Node node)
    {
        node.Add<Ads>();
        node.Add<AdmobController>();
        node.Add<AdmobOpenAdController>();
    }

    /// <summary>A node of their own at the root of the scene, which no screen destroys; none is added twice.</summary>
    public static Node Attach(Engine engine)
    {
        if (engine.Root.Find(NodeName) is { } existing)
        {
            return existing;
        }

        var node = engine.CreateNode(NodeName);
        AddTo(node);
        return node;
    }
}
