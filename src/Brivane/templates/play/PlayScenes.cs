using Brivane.Platform;
using Brivane.State;

namespace Brivane.Templates;

/// <summary>
/// Start scenes that open a machine's play screen directly (before the lobby exists, and for checking the screen):
/// the player's coins are taken from the store as at launch, and the language is the scene's.
/// </summary>
public static class PlayScenes
{
    public const string ChinesePath = "Brivane/Scenes/Play";

    public const string EnglishPath = "Brivane/Scenes/PlayEn";

    public const string LuminoPath = "lumino/Scenes/Play";

    public const string LuminoEnglishPath = "lumino/Scenes/PlayEn";

    /// <summary>A stored credit at or below this is an empty purse, refilled at launch.</summary>
    private const long EmptyPurse = 999, RefillCoins = 10000;

    public static void Register(Platform.Runtime.TemplateRegistry registry)
    {
        registry.Register(ChinesePath, root => Open(root, english: false, PlayBrivane));
        registry.Register(EnglishPath, root => Open(root, english: true, PlayBrivane));
        registry.Register(LuminoPath, root => Open(root, english: false, Lumino));
        registry.Register(LuminoEnglishPath, root => Open(root, english: true, Lumino));
    }

    private static void PlayBrivane(Platform.Runtime.Node root, bool english) => PlayBrivaneTemplate.Build(root, english);

    private static void Lumino(Platform.Runtime.Node root, bool english) => PlayLmnTemplate.Build(root, english);

    private static void Open(Platform.Runtime.Node root, bool english, Action<Platform.Runtime.Node, bool> build)
    {
        BvData.LanguageMode = english ? 1 : 0;
        if (Services.Prefs.HasKey(PrefKeys.Credit))
        {
            var stored = MyTools.GetLong(PrefKeys.Credit);
            BvData.MyCoins = stored <= EmptyPurse ? RefillCoins : stored;
        }

        build(root, english);
    }
}
