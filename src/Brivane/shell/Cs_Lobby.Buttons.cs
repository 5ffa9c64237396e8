using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>The lobby's buttons.</summary>
public sealed partial class Cs_Lobby
{
    public const string PlayBrivanePath = "Brivane/Prefabs/PlayBrivane";
    public const string PlayBrivaneEnPath = "Brivane/Prefabs/PlayBrivane_En";
    public const string PlayLmnPath = "lumino/Prefabs/PlayLmn";
    public const string PlayLmnEnPath = "lumino/Prefabs/PlayLmn_En";

    /// <summary>The lucky bonus wheel's template (the lobby opens screens by path, as it opens the machines).</summary>
    public const string LuckyBonusGamePath = "Prefabs/LuckBonusGame";

    /// <summary>Opens the lucky bonus wheel over the lobby, which keeps running under it.</summary>
    public void BTN_LuckyBonusGame() => Engine.Create(LuckyBonusGamePath);

    /// <summary>Opens the main machine's play screen in the player's language.</summary>
    public void BTN_PlayTBV() => OpenMachine(BvData.English ? PlayBrivaneEnPath : PlayBrivanePath);

    /// <summary>Opens the second machine's play screen in the player's language.</summary>
    public void BTN_PlayLmn() => OpenMachine(BvData.English ? PlayLmnEnPath : PlayLmnPath);

    /// <summary>Shows the privacy notice: what the game keeps on this computer and where.</summary>
    public void BTN_Policy() => Privacy.Open();

    /// <summary>Opens the more-games page (a setting) in the browser.</summary>
    public void BTN_MoreGame() => WebPage.TryOpen(Engine.Host, ShellSettings.MoreGamesAddress, Log);

    /// <summary>Asks before quitting: a desktop game does not vanish on one stray key.</summary>
    public void BTN_AskQuit()
    {
        QuitTip.Node.Show();
        QuitTip.SetText(BvData.English ? "Quit the game?" : "離開遊戲？", BvData.English ? "No" : "否", BvData.English ? "Yes" : "是", string.Empty, Cs_MsgTip.Nothing);
    }

    /// <summary>Quits the application.</summary>
    public void BTN_QUIT() => Engine.Quit();

    /// <summary>
    /// Hides the video network's banner and replaces the lobby with a machine's screen. A screen that cannot be
    /// made leaves the lobby in place (with a word to the player), never an empty window.
    /// </summary>
    private void OpenMachine(string path)
    {
        Services.VideoAds.HideBanner();
        if (Engine.Create(path) is null)
        {
            Log.Error("Lobby: the machine's screen " + path + " cannot be opened; the lobby stays");
            ShowTip(BvData.English ? "This machine is not open yet." : "此機台尚未開放。");
            return;
        }

        Node.Destroy();
    }
}
