using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>
/// The message dialog of every screen: a message and up to three buttons (GO, NO, OK), each shown only
/// when the caller labels it. What GO and OK do in a mode is registered by the screen that opens the dialog
/// in that mode (<see cref="AnswerGo"/>, <see cref="AnswerOk"/>); a mode without an answer only closes it.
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

    /// <summary>The mode of a message whose buttons only close it (no screen answers it).</summary>
    public const string Nothing = "Nothing";

    /// <summary>
    /// The mode the dialog was last filled in: <see cref="Nothing"/>, or a mode of the screen that opened it
    /// ("ShowAD" of the wheel, "GoLobby" and "ShowAD_Brivane" of the main machine, "GoLobby_Lmn" of the second).
    /// </summary>
    public string Go_Mode = string.Empty;

    private readonly Dictionary<string, Action> goAnswers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> okAnswers = new(StringComparer.Ordinal);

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

    /// <summary>What GO does while the dialog is in <paramref name="mode"/>; the screen registers it once, when it is created.</summary>
    public void AnswerGo(string mode, Action answer) => goAnswers[mode] = answer;

    /// <summary>What OK does while the dialog is in <paramref name="mode"/>; the screen registers it once, when it is created.</summary>
    public void AnswerOk(string mode, Action answer) => okAnswers[mode] = answer;

    /// <summary>GO: the answer registered for the mode, then the dialog closes.</summary>
    public void MyBTN_GO()
    {
        Answer(goAnswers);
        CloseMsgTip();
    }

    public void MyBTN_NO() => CloseMsgTip();

    /// <summary>OK: the answer registered for the mode, then the dialog closes.</summary>
    public void MyBTN_OK()
    {
        Answer(okAnswers);
        CloseMsgTip();
    }

    /// <summary>Hides the dialog; the mode stays until the next <see cref="SetText"/>.</summary>
    public void CloseMsgTip() => Node.Hide();

    private void Answer(Dictionary<string, Action> answers)
    {
        if (answers.TryGetValue(Go_Mode, out var answer))
        {
            answer();
        }
    }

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
