using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>Every screen template of the game, by resource path, and the scenes a host can start on.</summary>
public static class GameTemplates
{
    /// <summary>The scene the game starts on when no other is asked for.</summary>
    public const string DefaultScene = "gallery";

    /// <summary>Start scenes by the short name a host's command line uses, with their template paths.</summary>
    public static readonly IReadOnlyDictionary<string, string> Scenes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["gallery"] = GalleryTemplate.Path,
        ["gallery-dialog"] = GalleryTemplate.DialogPath,
        ["play"] = PlayScenes.ChinesePath,
        ["play-en"] = PlayScenes.EnglishPath,
    };

    public static TemplateRegistry CreateRegistry()
    {
        var registry = new TemplateRegistry();
        GalleryTemplate.Register(registry);
        CoinBurstTemplate.Register(registry);
        PlayBrivaneTemplate.Register(registry);
        PlayScenes.Register(registry);
        return registry;
    }

    /// <summary>
    /// An engine on <paramref name="backend"/> with every template, showing the start scene
    /// <paramref name="sceneName"/> (a key of <see cref="Scenes"/>) or a template path.
    /// </summary>
    public static Engine Boot(IBackend backend, string sceneName = DefaultScene)
    {
        var engine = new Engine(backend.Audio, backend.Host, CreateRegistry());
        var path = Scenes.TryGetValue(sceneName, out var scenePath) ? scenePath : sceneName;
        if (engine.Create(path) == null)
        {
            throw new ArgumentException($"Unknown scene '{sceneName}'; known: {string.Join(", ", Scenes.Keys)}.", nameof(sceneName));
        }

        return engine;
    }
}
