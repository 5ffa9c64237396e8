namespace Brivane.State;

/// <summary>The player's state, shared by every screen for the whole process.</summary>
public static class BvData
{
    public static long MyCoins = 10000;

    public static int MyTickets = 1;

    /// <summary>0 Traditional Chinese texts, 1 English texts.</summary>
    public static int LanguageMode;

    /// <summary>Set by the wheel when it closes; the lobby redraws its coin text on its next frame.</summary>
    public static bool ReShowCoins;

    /// <summary>The wheel opens by itself over the first lobby after launch.</summary>
    public static bool IsShowBonusGameUI = true;

    /// <summary>Puts every field back to its value at process start (tests, a fresh host).</summary>
    public static void ResetToStart()
    {
        MyCoins = 10000;
        MyTickets = 1;
        LanguageMode = 0;
        ReShowCoins = false;
        IsShowBonusGameUI = true;
    }
}
