/*
 * Opens the recall and statistics pages by key, from the play screen and from the lobby, and
 * checks the texts, sprites and page positions shown. The play screen tests start from the same
 * two finished rounds and look up the recall panel in the node tree; the lobby test writes its
 * round straight into PlayRecords. Keys are sent one at a time with a frame run after them, since
 * a page reacts only when a frame is stepped.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Recall;
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.Shell;
using static Brivane.Machine.Screen.Cs_PlayBrivane;
using Frames = Brivane.Tests.Machine.Frames;

namespace Brivane.Tests.Recall;

/// <summary>The recall pages and the statistics page as a player opens and reads them, headless.</summary>
public sealed class RecallPageTests
{
    private static readonly int[] CherryLine = Frames.QuietWith((0, 0), (1, 0), (2, 0));

    /// <summary>
    /// Leaves two finished rounds at a stake of 80: a quiet one taking the credit from 10,000 to
    /// 9,920, then a cherry line paying 100, which ends at 9,940. The win is taken with the score
    /// button, so the machine is back in PA_PlayGame and ready for the keys.
    /// </summary>
    private static PlayScreen TwoRounds(bool english)
    {
        var play = new PlayScreen(english, store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.Quiet);
        play.StepUntil(PA_PlayGame);
        play.SpinTo(CherryLine);
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Score);
        play.StepUntil(PA_PlayGame);
        return play;
    }

    private static RecallPanel Panel(Node root) => root.Get<RecallPanel>("RecallUI")!;

    [Theory]
    [InlineData(true, "Recall · round 2 of 2 (oldest first)", "Credit before 9,920   after 9,940")]
    [InlineData(false, "Recall · 第 2 局，共 2 局（由舊至新）", "開始彩分 9,920　結束彩分 9,940")]
    public void H_opens_the_newest_round_drawn_as_it_landed_and_Left_goes_back(bool english, string page, string credit)
    {
        var play = TwoRounds(english);
        play.Tap(Key.H);
        var recall = Panel(play.Root);

        Assert.True(recall.IsOpen);
        Assert.Contains(RecallTexts.RecallMark, recall.Txt_Title.Text);
        Assert.Equal(page, recall.Txt_Page.Text);
        Assert.Equal(credit, recall.Txt_Rows[1].Text);
        var symbols = ArtCatalogue.Symbols.All();
        for (var cell = 0; cell < 9; cell++)
        {
            // The catalogue holds two sprites for each symbol, plain at twice its number and lit
            // one after it. Symbol 0 in the paying cells 0 to 2 therefore shows sprite 1, and the
            // other cells show their even-numbered sprite.
            var lit = cell <= 2;
            Assert.Equal(symbols[(2 * CherryLine[cell]) + (lit ? 1 : 0)], recall.Img_Cells[cell].Sprite);
            Assert.Equal(lit, recall.Img_WinBox[cell].Node.ActiveSelf);
        }

        Assert.Equal([true, false, false, false, false, false, false, false], recall.Img_Line.Select(l => l.Node.ActiveSelf));

        play.Tap(Key.Left);
        Assert.Equal(0, recall.Page);
        Assert.Contains(RecallTexts.RecallMark, recall.Txt_Page.Text);
        Assert.All(recall.Img_Line, l => Assert.False(l.Node.ActiveSelf));
        // A second Left on the oldest round must stay on page 0, neither going negative nor
        // wrapping round to the newest.
        play.Tap(Key.Left);
        Assert.Equal(0, recall.Page);

        play.Tap(Key.Escape);
        Assert.False(recall.IsOpen);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
    }

    [Fact]
    public void Keys_of_the_play_screen_do_not_reach_it_while_the_recall_is_open()
    {
        var play = TwoRounds(english: true);
        var credit = PlayScreen.Credit;
        play.Tap(Key.H);
        // Space and R act on the play screen when nothing covers it. The twenty frames give a
        // leaked key time to show as a changed state, credit, red bet or round count.
        play.Tap(Key.Space);
        play.Tap(Key.R);
        play.Frames(20);

        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.Equal(credit, PlayScreen.Credit);
        Assert.Equal(1, Brivane.Machine.Tbv_Data.BetRed);
        Assert.Equal(2, PlayRecords.Of(RecordedMachine.Main).Count);
    }

    [Fact]
    public void A_round_under_way_is_left_out_until_its_reels_have_landed_and_its_win_is_taken()
    {
        var play = TwoRounds(english: true);
        // The draw is scripted and the button clicked by hand, because the test needs the reels
        // still rolling when H is pressed.
        play.Script(Brivane.Tests.Machine.Screen.Play.MachineDraws.Spin(CherryLine));
        play.Click(play.Screen.MyBTN_Spin);
        Assert.Equal(PA_Roll, PlayScreen.State);
        play.Tap(Key.H);
        var recall = Panel(play.Root);

        Assert.Equal("Recall · round 2 of 2 (oldest first)", recall.Txt_Page.Text);
        // Right must not reach the third round either: page 1, the second round, remains the last.
        play.Tap(Key.Right);
        Assert.Equal(1, recall.Page);
        play.Tap(Key.Escape);
    }

    [Fact]
    public void Up_and_Down_step_through_the_spins_of_a_round()
    {
        var play = TwoRounds(english: true);
        var round = PlayRecords.Of(RecordedMachine.Main).Newest!;
        // A second spin is added to the finished round by hand, which spares playing a real bonus
        // game. It must be there before H opens the page.
        var extra = round.AddSpin()!;
        extra.Kind = SpinKind.BonusOne;
        play.Tap(Key.H);
        var recall = Panel(play.Root);
        Assert.Equal("Spin 1 of 2: paid spin", recall.Txt_Spin.Text);
        play.Tap(Key.Down);
        Assert.Equal("Spin 2 of 2: bonus game I", recall.Txt_Spin.Text);
        // Down on the last spin stays at index 1.
        play.Tap(Key.Down);
        Assert.Equal(1, recall.SpinIndex);
        play.Tap(Key.Up);
        Assert.Equal(0, recall.SpinIndex);
    }

    [Fact]
    public void The_lobby_opens_the_recall_with_H_and_the_statistics_with_S_for_either_machine()
    {
        var shell = new ShellScene();
        BvData.IsShowBonusGameUI = false;
        BvData.LanguageMode = 1;
        // Only the second machine gets a round, so the texts tell which machine a page is showing.
        // The credit goes from 5,000 to 5,800 on a stake of 800, which makes the win 5,800 - 5,000
        // + 800 = 1,600 and the return 200 %.
        var round = PlayRecords.Of(RecordedMachine.Second).Add();
        round.Stake = 800;
        round.CreditBefore = 5000;
        round.CreditAfter = 4200 + 1600;
        var lobby = shell.Open(Cs_Lobby.Path);

        shell.Scene.Backend.TapKey(Key.H);
        shell.Scene.Frame(0.0);
        var recall = Panel(lobby);
        Assert.True(recall.IsOpen);
        Assert.Equal(RecordedMachine.Main, recall.Machine);
        Assert.Equal(RecallTexts.RecallMark, recall.Txt_Page.Text);
        Assert.Equal("No rounds played on this machine yet.", recall.Txt_Started.Text);
        shell.Scene.Backend.TapKey(Key.Tab);
        shell.Scene.Frame(0.0);
        Assert.Equal(RecordedMachine.Second, recall.Machine);
        Assert.Equal("Won 1,600", recall.Txt_Rows[2].Text);
        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame(0.0);
        Assert.False(recall.IsOpen);
        // Escape is used up by the recall; the same key press must not also bring up the lobby's
        // quit question.
        Assert.False(lobby.Get<Cs_Lobby>()!.QuitTip.Node.ActiveSelf);

        shell.Scene.Backend.TapKey(Key.S);
        shell.Scene.Frame(0.0);
        var stats = lobby.Get<StatsPanel>("StatsUI")!;
        Assert.True(stats.IsOpen);
        Assert.Equal("STATISTICS", stats.Txt_Title.Text);
        // The statistics open on the main machine although the recall was left on the second,
        // hence the 0 before Tab.
        Assert.Equal("0", stats.Txt_Session[1].Text);
        shell.Scene.Backend.TapKey(Key.Tab);
        shell.Scene.Frame(0.0);
        Assert.Equal(("1", "800", "1,600", "200.0 %"), (stats.Txt_Session[1].Text, stats.Txt_Session[2].Text, stats.Txt_Session[3].Text, stats.Txt_Session[4].Text));
        Assert.Equal("1", stats.Txt_AllTime[1].Text);
    }
}
