/*
 * Checks that the notice reads its reason as frames run, appears once there is one, and stays when
 * the reason goes away.
 */
using Brivane.Shell;
using Brivane.State;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Shell;

public sealed class SavingStoppedNoticeTests
{
    [Theory]
    [InlineData(0, SavingStoppedNotice.ChineseText)]
    [InlineData(1, SavingStoppedNotice.EnglishText)]
    public void The_notice_appears_over_the_game_once_saving_has_stopped_and_stays_in_the_players_language(int languageMode, string text)
    {
        BvData.LanguageMode = languageMode;
        // The lambda captures this variable, so a later assignment is what the next frame reads.
        string? reason = null;
        var scene = new SceneDriver();
        var notice = SavingStoppedNotice.Attach(scene.Engine, () => reason);

        scene.Frames(3);
        Assert.False(notice.IsShown);

        reason = "another Brivane has taken the data folder";
        scene.Frame();
        Assert.True(notice.IsShown);
        Assert.Equal(text, notice.Text);

        reason = null;
        scene.Frame();
        Assert.True(notice.IsShown);
        // The language mode is static and would carry over into other tests.
        BvData.ResetToStart();
    }
}
