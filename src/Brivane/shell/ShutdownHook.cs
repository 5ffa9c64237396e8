using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>
/// The last thing the game does when the window closes or the player quits: every live screen writes what it
/// holds in memory, then the store is saved. The host runs it after the loop and before it flushes the store.
/// </summary>
public static class ShutdownHook
{
    /// <summary>Calls <see cref="ISavesOnShutdown.SaveOnShutdown"/> on every live component, in scene order, then saves; returns how many wrote.</summary>
    public static int Run(Engine engine)
    {
        var writers = new List<ISavesOnShutdown>();
        Collect(engine.Root, writers);
        foreach (var writer in writers)
        {
            writer.SaveOnShutdown();
        }

        Services.Prefs.Save();
        Services.Log.Info($"Shutdown: {writers.Count} screen(s) wrote what they held; the store is saved");
        return writers.Count;
    }

    private static void Collect(Node node, List<ISavesOnShutdown> writers)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is ISavesOnShutdown writer)
            {
                writers.Add(writer);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, writers);
        }
    }
}
