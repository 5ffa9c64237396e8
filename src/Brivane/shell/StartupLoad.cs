using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// The start-up load of the player's state: coins (with the empty-purse rule), tickets and the language.
/// It runs once per process before the first screen, whichever screen that is, so a screen opened
/// directly never starts from the start values and stores them over the saved ones.
/// </summary>
public static class StartupLoad
{
    /// <summary>A stored credit at or below this is an empty purse, refilled at start.</summary>
    public const long EmptyPurse = 999;

    /// <summary>What an empty purse is refilled with.</summary>
    public const long RefillCoins = 10000;

    /// <summary>True once the load has run in this process.</summary>
    public static bool Done;

    /// <summary>Runs the load unless it has run already in this process.</summary>
    public static void EnsureLoaded(SystemLanguage language)
    {
        if (Done)
        {
            return;
        }

        Done = true;
        LoadCoins();
        LoadTickets();
        SoundSwitch.Load();
        PlayerSettings.Load();
        BvData.LanguageMode = LanguageModeOf(language);
        Services.Log.Info($"Start-up load: {BvData.MyCoins} coins, {BvData.MyTickets} tickets, language {language} gives texts {(BvData.English ? "in English" : "in Traditional Chinese")}");
    }

    /// <summary>Chinese texts (0) for Traditional or generic Chinese; English (1) for anything else, Simplified Chinese included.</summary>
    public static int LanguageModeOf(SystemLanguage language) =>
        language is SystemLanguage.ChineseTraditional or SystemLanguage.Chinese ? BvData.ChineseTexts : BvData.EnglishTexts;

    private static void LoadCoins()
    {
        var prefs = Services.Prefs;
        if (prefs.HasKey(PrefKeys.Credit))
        {
            BvData.MyCoins = MyTools.GetLong(PrefKeys.Credit);
            if (BvData.MyCoins <= EmptyPurse)
            {
                BvData.MyCoins = RefillCoins;
                MyTools.SetLong(PrefKeys.Credit, RefillCoins);
                prefs.Save();
            }
        }
        else
        {
            MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
            prefs.Save();
        }
    }

    /// <summary>Tickets from the store (a count below zero is read as 0 and stored so); when none are stored, the current count is stored.</summary>
    public static void LoadTickets()
    {
        var prefs = Services.Prefs;
        if (prefs.HasKey(PrefKeys.Tickets))
        {
            BvData.MyTickets = prefs.GetInt(PrefKeys.Tickets);
            if (BvData.MyTickets < 0)
            {
                Services.Log.Info("Stored tickets " + BvData.MyTickets + " are below zero: read as 0");
                BvData.MyTickets = 0;
                prefs.SetInt(PrefKeys.Tickets, 0);
                prefs.Save();
            }
        }
        else
        {
            prefs.SetInt(PrefKeys.Tickets, BvData.MyTickets);
            prefs.Save();
        }
    }
}
