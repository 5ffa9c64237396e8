using Brivane.Platform;
using Brivane.State;

namespace Brivane.Templates;

/// <summary>
/// Start scenes that open the play screen directly (before the lobby exists, and for checking the screen):
/// the player's coins are those of the start-up load, which runs before any first screen, and the
/// language is the scene's.
/// </summary>
public static class PlayScenes
{
    public const string ChinesePath = "Brivane/Scenes/Play";

    public const string EnglishPath = "Brivane/Scenes/PlayEn";

    /// <summary>
    /// For looking at rare moments: the machine's own all-nine counter one spin short of its forced
    /// all-nine, so the next spin is one (the mathematics are untouched).
    /// </summary>
    public const string AllNinePath = "Brivane/Scenes/PlayAllNine", AllNineEnglishPath = "Brivane/Scenes/PlayAllNineEn";

    /// <summary>For looking at the bonus games: fever meters I and II stored at 1, one qualifying line from their bonus.</summary>
    public const string BonusPath = "Brivane/Scenes/PlayBonus", BonusEnglishPath = "Brivane/Scenes/PlayBonusEn";

    /// <summary>Main spins since the last all-nine after which the next main spin is an all-nine spin.</summary>
    private const int ForcedAllNineAfter = 300;

    public static void Register(Platform.Runtime.TemplateRegistry registry)
    {
        registry.Register(ChinesePath, root => Open(root, english: false));
        registry.Register(EnglishPath, root => Open(root, english: true));
        registry.Register(AllNinePath, root => Open(root, english: false, NextSpinAllNine));
        registry.Register(AllNineEnglishPath, root => Open(root, english: true, NextSpinAllNine));
        registry.Register(BonusPath, root => Open(root, english: false, MetersAtOne));
        registry.Register(BonusEnglishPath, root => Open(root, english: true, MetersAtOne));
    }

    private static void NextSpinAllNine() => Machine.Tbv_Data.No_All9Cnt = ForcedAllNineAfter;

    private static void MetersAtOne()
    {
        Services.Prefs.SetInt(PrefKeys.TbvFever01, 1);
        Services.Prefs.SetInt(PrefKeys.TbvFever02, 1);
        Services.Prefs.Save();
    }

    private static void Open(Platform.Runtime.Node root, bool english, Action? moment = null)
    {
        moment?.Invoke();
        BvData.LanguageMode = english ? BvData.EnglishTexts : BvData.ChineseTexts;

        PlayBrivaneTemplate.Build(root, english);
    }
}
