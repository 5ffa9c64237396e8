/*
 * Builds the message dialog over a full-screen button and registers the answers that the wheel and
 * the main machine give it. A test opens the dialog through Open, clicks by node path, and reads
 * the result from the two static flow states, the log and the list of clicks that reached the
 * button beneath. The dialog itself knows only a mode name; what a button does comes from the
 * answer registered for that mode and that button.
 */
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Templates;
using Brivane.Tests.Platform.Logging;
using Brivane.Tests.Platform.Runtime;
using Brivane.Wheel;

namespace Brivane.Tests.Shell;

public sealed class Cs_MsgTipTests
{
    private readonly RecordingLog log = new();
    private readonly SceneDriver driver;
    /// <summary>
    /// Filled in by the template's builder, so it is null until the constructor has created the
    /// screen.
    /// </summary>
    private Cs_MsgTip tip = null!;
    private readonly List<string> screenClicks = new();

    public Cs_MsgTipTests()
    {
        TestServices.Install(log: log);
        // The flow states are static and keep what an earlier test left there. Both start from a
        // known value, so a change, and the old state named in the log line, can be told exactly.
        Cs_PlayBrivane.Play_PA = "PA_PlayGame";
        Cs_LuckyBonusGame.Play_PA = "Pa_Play";
        var templates = new TemplateRegistry();
        templates.Register("Test/Screen", root =>
        {
            // Covers the whole 720 by 1280 screen, so a click that gets past the dialog at any
            // point is recorded.
            var under = TemplateKit.Box(root, "Under", Color4.White, 360f, 640f, 720f, 1280f).Node.Add<Button>();
            under.Click += () => screenClicks.Add("screen");
            tip = MsgTipTemplate.Build(root);

            // The answers the wheel and the main machine register with their own dialogs.
            tip.AnswerGo(Cs_LuckyBonusGame.ShowAD, () => Cs_LuckyBonusGame.ChangePlayFlow(Cs_LuckyBonusGame.PA_Ads));
            tip.AnswerGo(Cs_PlayBrivane.ExitQuestion, () => Cs_PlayBrivane.ChangePlayFlow(Cs_PlayBrivane.PA_GoLobby));
            tip.AnswerOk(Cs_PlayBrivane.PendingMode, () => Cs_PlayBrivane.ChangePlayFlow(Cs_PlayBrivane.PA_Ads_Wait01));
        });
        driver = new SceneDriver(templates);
        driver.Engine.Create("Test/Screen");
        driver.Frame(0.0);
    }

    /// <summary>
    /// An empty label hides its button, and the mode plays no part in that: "Nothing" appears with
    /// one button, with none and with all three.
    /// </summary>
    [Theory]
    [InlineData("Nothing", "", "", "OK", false, false, true)]
    [InlineData("ShowAD", "No", "Yes", "", true, true, false)]
    [InlineData("GoLobby", "否", "下一步", "", true, true, false)]
    [InlineData("ShowAD_Brivane", "", "", "OK", false, false, true)]
    [InlineData("Nothing", "", "", "", false, false, false)]
    [InlineData("Nothing", "A", "B", "C", true, true, true)]
    public void SetText_shows_exactly_the_labelled_buttons(string mode, string no, string go, string ok, bool noShown, bool goShown, bool okShown)
    {
        Open("message", no, go, ok, mode);

        Assert.Equal("message", tip.Tx_Note.Text);
        Assert.Equal(string.Empty, tip.Tx_NoteLeft.Text);
        Assert.Equal((noShown, goShown, okShown), (tip.Btn_NO.ActiveSelf, tip.Btn_GO.ActiveSelf, tip.Btn_OK.ActiveSelf));
        Assert.Equal(mode, tip.Go_Mode);
        // The text is checked only for a shown button, because a hidden one keeps its earlier
        // label.
        if (noShown)
        {
            Assert.Equal(no, tip.Tx_NO.Text);
        }

        if (goShown)
        {
            Assert.Equal(go, tip.Tx_GO.Text);
        }

        if (okShown)
        {
            Assert.Equal(ok, tip.Tx_OK.Text);
        }
    }

    [Fact]
    public void An_empty_label_hides_its_button_and_keeps_the_old_text_until_a_new_label_comes()
    {
        Open("first", "No", "Yes", "", "ShowAD");
        // Opened over the first message without closing it, so the yes button has to be hidden by
        // the new empty label itself.
        Open("second", "", "", "OK", "Nothing");

        Assert.False(tip.Btn_GO.ActiveSelf);
        Assert.Equal("Yes", tip.Tx_GO.Text);

        Open("third", "", "Next", "", "Nothing");
        Assert.True(tip.Btn_GO.ActiveSelf);
        Assert.Equal("Next", tip.Tx_GO.Text);
    }

    /// <summary>
    /// An answer belongs to a mode and a button together. "ShowAD" acts on Btn_GO, while Btn_OK in
    /// the same mode changes neither flow and logs nothing; "ShowAD_Brivane" is the reverse. A
    /// click closes the dialog in every row, with an answer or without.
    /// </summary>
    [Theory]
    [InlineData("ShowAD", "Btn_GO", "PA_Ads", "PA_PlayGame", "Lucky Bonus Game: Pa_Play-->PA_Ads")]
    [InlineData("GoLobby", "Btn_GO", "Pa_Play", "PA_GoLobby", "Tbv_PlayBV: PA_PlayGame-->PA_GoLobby")]
    [InlineData("ShowAD_Brivane", "Btn_OK", "Pa_Play", "PA_Ads_Wait01", "Tbv_PlayBV: PA_PlayGame-->PA_Ads_Wait01")]
    [InlineData("ShowAD", "Btn_OK", "Pa_Play", "PA_PlayGame", null)]
    [InlineData("GoLobby", "Btn_NO", "Pa_Play", "PA_PlayGame", null)]
    [InlineData("ShowAD_Brivane", "Btn_GO", "Pa_Play", "PA_PlayGame", null)]
    [InlineData("Nothing", "Btn_GO", "Pa_Play", "PA_PlayGame", null)]
    [InlineData("Nothing", "Btn_OK", "Pa_Play", "PA_PlayGame", null)]
    public void A_clicked_button_runs_the_answer_registered_for_its_mode_and_closes_the_dialog(
        string mode, string button, string wheelAfter, string playAfter, string? logLine)
    {
        // All three labels are given, so each row can click its button whatever the mode.
        Open("message", "No", "Yes", "OK", mode);

        driver.Click("Screen/MsgTip/" + button);

        Assert.False(tip.Node.ActiveSelf);
        Assert.Equal(wheelAfter, Cs_LuckyBonusGame.Play_PA);
        Assert.Equal(playAfter, Cs_PlayBrivane.Play_PA);
        // Exactly one change of state is logged, or none where no line is expected.
        Assert.Equal(logLine == null ? [] : [logLine], log.Infos);
        Assert.Equal(mode, tip.Go_Mode);
        // The click that closes the dialog must not also count for the screen beneath.
        Assert.Empty(screenClicks);
    }

    [Fact]
    public void A_later_Nothing_mode_removes_the_routing()
    {
        Open("leave?", "No", "Next", "", "GoLobby");
        // The go button is labelled in both messages, so only the mode differs. If the answer of
        // "GoLobby" were still in force, the click would move the machine to PA_GoLobby.
        Open("+ 3000", "", "Next", "OK", "Nothing");

        driver.Click("Screen/MsgTip/Btn_GO");

        Assert.Equal("PA_PlayGame", Cs_PlayBrivane.Play_PA);
        Assert.False(tip.Node.ActiveSelf);
    }

    [Fact]
    public void The_open_dialog_stops_clicks_to_the_screen_beneath_and_without_buttons_cannot_be_closed()
    {
        Open("no way out", "", "", "", "Nothing");

        // Neither the dialog's own node nor its backdrop closes it or passes the click on. With no
        // button shown, only code can close it.
        driver.Click("Screen/MsgTip");
        driver.Click("Screen/MsgTip/Backdrop");

        Assert.Empty(screenClicks);
        Assert.True(tip.Node.ActiveSelf);

        tip.CloseMsgTip();
        driver.Frame(0.0);
        // The same screen takes the click once the dialog is gone, which shows that it was the
        // dialog that held back the earlier ones.
        driver.Click("Screen/Under");
        Assert.Equal(["screen"], screenClicks);
    }

    [Fact]
    public void The_wait_overlay_sets_its_text()
    {
        Cs_WaitUI? wait = null;
        var templates = new TemplateRegistry();
        templates.Register("Test/Wait", root => wait = WaitUITemplate.Build(root));
        // Creating the template runs the builder at once, so the overlay is there on the next
        // line.
        new SceneDriver(templates).Engine.Create("Test/Wait");

        wait!.Set_Txt("Wait...");

        Assert.Equal("Wait...", wait.Txt_Tip.Text);
        // Setting the text does not show the overlay; the caller has to do that.
        Assert.False(wait.Node.ActiveSelf);
    }

    /// <summary>As every caller does: show the dialog's node, then fill it, in the same frame.</summary>
    private void Open(string message, string no, string go, string ok, string mode)
    {
        tip.Node.Show();
        tip.SetText(message, no, go, ok, mode);
        driver.Frame(0.0);
    }
}
