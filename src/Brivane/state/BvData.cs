namespace Brivane.State;

/// <summary>The player's state, shared by every screen for the whole process.</summary>
public static class BvData
{
    public static long MyCoins = 10000;

    public static int MyTickets = 1;

    /// <summary>The texts shown: <see cref="ChineseTexts"/> (Traditional Chinese) or <see cref="EnglishTexts"/>.</summary>
    public static int LanguageMode;

    /// <summary>The values of <see cref="LanguageMode"/>.</summary>
    public const int ChineseTexts = 0, EnglishTexts = 1;

    /// <summary>The texts shown are the English ones.</summary>
    public static bool English => LanguageMode == EnglishTexts;

    /// <summary>Set by the wheel when it closes; the lobby redraws its coin text on its next frame.</summary>
    public static bool ReShowCoins;

    /// <summary>The wheel opens by itself over the first lobby after launch.</summary>
    public static bool IsShowBonusGameUI = true;

    /// <summary>Puts every field back to its value at process start (tests, a fresh host).</summary>
    public static void ResetToStart()
    {
        MyCoins = 10000;
        MyTickets = 1;
        LanguageMode = ChineseTexts;
        ReShowCoins = false;
        IsShowBonusGameUI = true;
    }
}
