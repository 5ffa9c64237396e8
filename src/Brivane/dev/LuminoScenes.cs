using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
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

    /// <summary>
    /// For looking at a jackpot: the machine's own all-nine counter one spin short of its forced all-nine,
    /// so the next spin is one (the mathematics are untouched).
    /// </summary>
    public const string AllNinePath = "lumino/Scenes/PlayAllNine", AllNineEnglishPath = "lumino/Scenes/PlayAllNineEn";

    /// <summary>Spins since the last all-nine after which the next spin is an all-nine spin.</summary>
    private const int ForcedAllNineAfter = 300;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(ChinesePath, root => Open(root, english: false));
        registry.Register(EnglishPath, root => Open(root, english: true));
        registry.Register(AllNinePath, root => Open(root, english: false, allNineNext: true));
        registry.Register(AllNineEnglishPath, root => Open(root, english: true, allNineNext: true));
    }

    private static void Open(Node root, bool english, bool allNineNext = false)
    {
        if (allNineNext)
        {
            Lmn_Data.No_All9Cnt = ForcedAllNineAfter;
        }

        BvData.LanguageMode = english ? BvData.EnglishTexts : BvData.ChineseTexts;
        PlayLmnTemplate.Build(root, english);
    }
}
