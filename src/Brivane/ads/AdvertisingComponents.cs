using Brivane.Platform.Runtime;

namespace Brivane.Advertising;

/// <summary>The advertising components of the first scene, which live for the whole process.</summary>
public static class AdvertisingComponents
{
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
}
