using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Templates;

/// <summary>
/// Start scenes that open the second machine's screen directly, in the scene's language (the saved coins
/// are loaded before any first screen).
/// </summary>
public static class LuminoScenes
{
    public const string ChinesePath = "lumino/Scenes/Play";

    public const string EnglishPath = "lumino/Scenes/PlayEn";

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(ChinesePath, root => Open(root, english: false));
        registry.Register(EnglishPath, root => Open(root, english: true));
    }

    private static void Open(Node root, bool english)
    {
        BvData.LanguageMode = english ? 1 : 0;
        PlayLmnTemplate.Build(root, english);
    }
}
