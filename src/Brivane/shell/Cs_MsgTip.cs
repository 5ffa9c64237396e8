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

    /// <summary>The mode of a message whose buttons only close it.</summary>
    public const string Nothing = "Nothing";

    /// <summary>The wheel's mode: GO watches an advertisement for tickets.</summary>
    public const string ShowAD = "ShowAD";

    /// <summary>The main machine's mode: GO leaves for the lobby.</summary>
    public const string GoLobby = "GoLobby";

    /// <summary>The main machine's mode: OK moves its play state on after a message it waits for.</summary>
    public const string ShowAD_Brivane = "ShowAD_Brivane";

    /// <summary>What GO and OK do: <see cref="Nothing"/>, <see cref="ShowAD"/>, <see cref="GoLobby"/>, <see cref="ShowAD_Brivane"/> or <see cref="PlayLmn.GoLobby_Lmn"/> (the second machine's GO).</summary>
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
        if (Go_Mode == ShowAD)
        {
            Cs_LuckyBonusGame.ChangePlayFlow(Cs_LuckyBonusGame.PA_Ads);
        }
        else if (Go_Mode == GoLobby)
        {
            Cs_PlayBrivane.ChangePlayFlow(Cs_PlayBrivane.PA_GoLobby);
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
        if (Go_Mode == ShowAD_Brivane)
        {
            Cs_PlayBrivane.ChangePlayFlow(Cs_PlayBrivane.PA_Ads_Wait01);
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
