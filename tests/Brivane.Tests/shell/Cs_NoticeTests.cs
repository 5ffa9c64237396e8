/*
 * Opens a lobby, raises notices directly, through a failed web page or through a posted
 * advertisement result, and moves the clock by hand to see them appear and go. Web page failures
 * and advertisement results are posted first and shown by whichever screen takes them up in the
 * next frame. Frames of 0.0 seconds handle input without using up a notice's time.
 */
using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Wheel;

namespace Brivane.Tests.Shell;

/// <summary>The short notice: how long it stays, that it takes no input, which screen tells of an advertisement, and the lobby's browser.</summary>
public sealed class Cs_NoticeTests
{
    private readonly ShellScene shell = new();

    public Cs_NoticeTests()
    {
        // Keeps the wheel from opening by itself, since it would take the advertisement notices in
        // the lobby's place.
        BvData.IsShowBonusGameUI = false;
    }

    private Cs_Lobby OpenLobby() => shell.Open(Cs_Lobby.Path).Get<Cs_Lobby>()!;

    [Fact]
    public void A_notice_stays_then_fades_then_goes_and_a_new_one_starts_again()
    {
        var notice = OpenLobby().Notice!;
        notice.Show(NoticeText.NoBrowser);
        Assert.True(notice.IsShowing);
        Assert.Equal("無法開啟瀏覽器", notice.Txt_Notice.Text);

        shell.Scene.Frame(1.0);
        Assert.Equal(1f, notice.Txt_Notice.Color.A);
        shell.Scene.Frame(0.6);
        // After 1.6 seconds the text is partly faded, neither full nor gone.
        Assert.InRange(notice.Txt_Notice.Color.A, 0.05f, 0.95f);

        BvData.LanguageMode = 1;
        // Shown again in the middle of the fade: the text, the colour and the time all start over.
        // Had the time run on, the next second would make 2.6 in all and the notice would be gone;
        // counted anew it is still there after 1.0 and gone after 2.0.
        notice.Show(NoticeText.NoBrowser);
        Assert.Equal("The browser could not be opened", notice.Txt_Notice.Text);
        Assert.Equal(1f, notice.Txt_Notice.Color.A);
        shell.Scene.Frame(1.0);
        Assert.True(notice.IsShowing);
        shell.Scene.Frame(1.0);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void A_notice_over_a_button_lets_its_click_and_key_through()
    {
        var lobby = OpenLobby();
        lobby.Notice!.Show(NoticeText.NoBrowser);
        var quit = lobby.BTN_Exit.Get<Button>()!;
        // Puts the notice exactly on the exit button, so the click below has to pass through it.
        lobby.Notice.Node.LocalPosition = quit.Node.World.Position;
        shell.Scene.Frame(0.0);

        shell.Scene.Backend.MovePointer(quit.Node.World.Position);
        // Press and release fall in separate frames, as the button needs to see both.
        shell.Scene.Backend.SetPointerDown(true);
        shell.Scene.Frame(0.0);
        shell.Scene.Backend.SetPointerDown(false);
        shell.Scene.Frame(0.0);

        Assert.True(lobby.QuitTip.Node.ActiveSelf);
    }

    [Fact]
    public void More_games_without_a_browser_says_so_in_the_lobby()
    {
        BvData.LanguageMode = 1;
        var lobby = OpenLobby();
        ShellSettings.MoreGamesAddress = "not a web page";
        lobby.BTN_MoreGame();
        shell.Scene.Frame();
        Assert.Equal("The browser could not be opened", lobby.Notice!.Txt_Notice.Text);
        Assert.True(lobby.Notice.IsShowing);

        // A failure the host learns of later (the opener exits with an error) is told the same way.
        shell.Scene.Advance(Cs_Notice.ShowSeconds + 0.2);
        // The first notice has to be gone, or the check after the reported failure would prove
        // nothing.
        Assert.False(lobby.Notice.IsShowing);
        WebPage.ReportFailure();
        shell.Scene.Frame();
        Assert.True(lobby.Notice.IsShowing);
    }

    [Fact]
    public void An_advertisement_that_gave_nothing_is_told_by_the_wheel_over_the_lobby_once()
    {
        var lobby = OpenLobby();
        lobby.BTN_LuckyBonusGame();
        shell.Scene.Frame();
        var wheel = shell.Engine.Root.Find("LuckBonusGame")!.Get<Cs_LuckyBonusGame>()!;

        AdNotices.Post(AdNotice.ClosedEarly);
        shell.Scene.Frame();
        Assert.True(wheel.Notice!.IsShowing);
        Assert.Equal(NoticeText.AdClosedEarly.Chinese, wheel.Notice.Txt_Notice.Text);
        // The wheel has taken the result, so the lobby beneath must not tell the same thing a
        // second time.
        Assert.False(lobby.Notice!.IsShowing);

        // With the wheel closed and time passed, the next result falls to the lobby.
        wheel.Fun_MyBTN_Exit();
        shell.Scene.Advance(3.0);
        AdNotices.Post(AdNotice.ShowFailed);
        shell.Scene.Frame();
        Assert.True(lobby.Notice.IsShowing);
        Assert.Equal(NoticeText.AdNotShown.Chinese, lobby.Notice.Txt_Notice.Text);
    }
}
