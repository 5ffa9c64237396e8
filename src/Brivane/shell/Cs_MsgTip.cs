using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;
using Brivane.Wheel;

namespace Brivane.Shell;

/// <summary>
/// The message dialog of every screen: a message and up to three buttons (GO, NO, OK), each shown only
/// when the caller labels it. The mode routes GO and OK to the static state of the screen that asked.
/// </summary>
public sealed class Cs_MsgTip : Component
{
    public TextElement Tx_Note = null!;

    /// <summary>A second message area, always cleared.</summary>
    public TextElement Tx_NoteLeft = null!;

    public TextElement Tx_GO = null!;

    public TextElement Tx_OK = null!;

    public TextElement Tx_NO = null!;

    public Node Btn_GO = null!;

    public Node Btn_OK = null!;

    public Node Btn_NO = null!;

    /// <summary>What GO and OK do: "Nothing", "ShowAD", "GoLobby", "ShowAD_Brivane" or "GoLobby_Lmn" (the second machine's GO).</summary>
    public string Go_Mode = string.Empty;

    protected override void OnCreated() => Go_Mode = string.Empty;

    /// <summary>
    /// Fills the dialog; an empty label hides its button and leaves its old label text. The caller shows
    /// the dialog's node itself, in the same frame.
    /// </summary>
    public void SetText(string ShowWord, string _NO, string _GO, string _OK, string go_Mode)
    {
        Tx_Note.Text = ShowWord;
        Tx_NoteLeft.Text = string.Empty;
        SetButton(Btn_GO, Tx_GO, _GO);
        SetButton(Btn_NO, Tx_NO, _NO);
        SetButton(Btn_OK, Tx_OK, _OK);
        Go_Mode = go_Mode;
    }

    public void MyBTN_GO()
    {
        if (Go_Mode == "ShowAD")
        {
            Cs_LuckyBonusGame.ChangePlayFlow("PA_Ads");
        }
        else if (Go_Mode == "GoLobby")
        {
            Cs_PlayBrivane.ChangePlayFlow("PA_GoLobby");
        }
        else if (Go_Mode == PlayLmn.GoLobby_Lmn)
        {
            PlayLmn.ChangePlayFlow(PlayLmn.PA_GoLobby);
        }

        CloseMsgTip();
    }

    public void MyBTN_NO() => CloseMsgTip();

    public void MyBTN_OK()
    {
        if (Go_Mode == "ShowAD_Brivane")
        {
            Cs_PlayBrivane.ChangePlayFlow("PA_Ads_Wait01");
        }

        CloseMsgTip();
    }

    /// <summary>Hides the dialog; the mode stays until the next <see cref="SetText"/>.</summary>
    public void CloseMsgTip() => Node.Hide();

    private static void SetButton(Node button, TextElement label, string text)
    {
        if (text.Length != 0)
        {
            label.Text = text;
            button.Show();
        }
        else
        {
            button.Hide();
        }
    }
}
