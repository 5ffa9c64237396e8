using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// The privacy notice inside the game: what it keeps on this computer, in which folders, and that nothing
/// leaves the machine. It is an overlay of the lobby, worded when it opens.
/// </summary>
public sealed class Cs_PrivacyNotice : Component
{
    public TextElement Txt_Title = null!;

    public TextElement Txt_Body = null!;

    /// <summary>The data folder, on a line of its own (a long path is drawn smaller to fit).</summary>
    public TextElement Txt_DataFolder = null!;

    public TextElement Txt_Settings = null!;

    public TextElement Txt_ConfigFolder = null!;

    public TextElement Txt_Network = null!;

    public TextElement Txt_Close = null!;

    public void Open()
    {
        var english = BvData.English;
        Txt_Title.Text = english ? "Privacy" : "隱私權說明";
        Txt_Body.Text = english
            ? "Everything Brivane keeps stays on this computer,\nin its data folder:"
            : "Brivane 保存的一切都只留在這台電腦上，\n存放於資料夾：";
        Txt_DataFolder.Text = Shown(ShellSettings.DataFolder, english);
        Txt_Settings.Text = english
            ? "prefs.json: your coins, tickets, meters and jackpots\n(prefs.json.bak: the last good copy)\nbrivane.log: the game's log\n\nSettings you may write yourself (ads.json, lobby.json):"
            : "prefs.json：金幣、彩票、能量表與彩金\n（prefs.json.bak：上一份完好的備份）\nbrivane.log：遊戲記錄檔\n\n可自行撰寫的設定檔（ads.json、lobby.json）：";
        Txt_ConfigFolder.Text = Shown(ShellSettings.ConfigFolder, english);
        Txt_Network.Text = english
            ? "The advertisements are demos made on this computer.\nNothing is sent anywhere: no account, no tracking.\nOnly More Games opens a page, in your browser."
            : "廣告是在這台電腦上產生的示範廣告。\n遊戲不傳送任何資料：沒有帳號，也沒有追蹤。\n只有「更多遊戲」會在瀏覽器中開啟網頁。";
        Txt_Close.Text = english ? "Close" : "關閉";
        Node.Show();
    }

    public void Close() => Node.Hide();

    private static string Shown(string folder, bool english) =>
        folder.Length > 0 ? folder : english ? "(the game's own folder)" : "（遊戲自己的資料夾）";
}
