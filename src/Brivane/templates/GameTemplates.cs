using Brivane.Advertising;
using Brivane.Content;
using Brivane.Platform;
using Brivane.Shell;
using Brivane.State;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>Every screen template of the game, by resource path, and the scenes a host can start on.</summary>
public static class GameTemplates
{
    /// <summary>The scene the game starts on when no other is asked for.</summary>
    public const string DefaultScene = "loading";

    /// <summary>Start scenes by the short name a host's command line uses, with their template paths.</summary>
    public static readonly IReadOnlyDictionary<string, string> Scenes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["loading"] = LoadingTemplate.Path,
        ["lobby"] = Cs_Lobby.Path,
        ["gallery"] = GalleryTemplate.Path,
        ["gallery-dialog"] = GalleryTemplate.DialogPath,
        ["play"] = PlayScenes.ChinesePath,
        ["play-en"] = PlayScenes.EnglishPath,
        ["play-all-nine"] = PlayScenes.AllNinePath,
        ["play-all-nine-en"] = PlayScenes.AllNineEnglishPath,
        ["play-bonus"] = PlayScenes.BonusPath,
        ["play-bonus-en"] = PlayScenes.BonusEnglishPath,
        ["lumino"] = LuminoScenes.ChinesePath,
        ["lumino-en"] = LuminoScenes.EnglishPath,
        ["lumino-all-nine"] = LuminoScenes.AllNinePath,
        ["lumino-all-nine-en"] = LuminoScenes.AllNineEnglishPath,
        ["overlays"] = OverlayGalleryTemplate.Path,
        ["overlays-en"] = OverlayGalleryTemplate.EnglishPath,
        ["doubleup"] = DoubleUpSceneTemplate.Path,
    };

    public static TemplateRegistry CreateRegistry()
    {
        var registry = new TemplateRegistry();
        LoadingTemplate.Register(registry);
        LobbyTemplate.Register(registry);
        LuckBonusGameTemplate.Register(registry);
        GalleryTemplate.Register(registry);
        CoinBurstTemplate.Register(registry);
        PlayBrivaneTemplate.Register(registry);
        PlayLmnTemplate.Register(registry);
        PlayScenes.Register(registry);
        LuminoScenes.Register(registry);
        OverlayGalleryTemplate.Register(registry);
        DoubleUpSceneTemplate.Register(registry);
        return registry;
    }

    /// <summary>The game as the engine sees it: <paramref name="templates"/> (every template by default), the picture sheets and the virtual screen.</summary>
    public static EngineContent Content(TemplateRegistry? templates = null) =>
        new(templates ?? CreateRegistry(), ArtCatalogue.Find, new ScreenSize(VirtualScreen.Width, VirtualScreen.Height));

    /// <summary>
    /// An engine on <paramref name="backend"/> with every template and the first scene: the advertising
    /// components, which live for the whole process, then the start screen <paramref name="sceneName"/> (a
    /// key of <see cref="Scenes"/>) or a template path. The host installs its services first.
    /// </summary>
    public static Engine Boot(IBackend backend, string sceneName = DefaultScene)
    {
        var engine = new Engine(backend.Audio, backend.Host, Content(), Services.Log);
        var path = Scenes.TryGetValue(sceneName, out var scenePath) ? scenePath : sceneName;
        if (!engine.Templates.Contains(path))
        {
            throw new ArgumentException($"Unknown scene '{sceneName}'; known: {string.Join(", ", Scenes.Keys)}.", nameof(sceneName));
        }

        // Whichever screen comes first, it starts from the saved coins and tickets, never from the start values.
        StartupLoad.EnsureLoaded(backend.Host.Language);
        // A sound switched off in an earlier run stays off from the first frame.
        engine.AudioPaused = SoundSwitch.IsSoundOff;
        engine.SetMix(PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume);
        if (PlayerSettings.FullScreen)
        {
            backend.Host.SetFullScreen(true);
        }

        AdvertisingComponents.Attach(engine);
        engine.Create(path);
        return engine;
    }
}
