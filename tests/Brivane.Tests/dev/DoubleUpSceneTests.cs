/*
 * Plays the "doubleup" scene on a headless backend and checks the texts it shows, the multipliers
 * it hands over and the coins it credits. A test calls Start first, because that fills the driver,
 * flow and scene fields the rest relies on. Play then takes one opening of the overlay from its
 * wait state to the leave by tapping keys, and returns once the scene has counted it. The scripted
 * shuffles leave the deck as built, so the same keys bring the same result in each opening.
 */
using Brivane.DoubleUp;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.DoubleUp;
using Brivane.Tests.Platform.Runtime;
using Brivane.Tests.Shell;

namespace Brivane.Tests.Templates;

public sealed class DoubleUpSceneTests
{
    private readonly ScriptedRandom random = new();
    private SceneDriver driver = null!;
    private ScreenFlowDriver flow = null!;
    private DoubleUpScene scene = null!;

    private Tbv_Compare Compare => scene.Tbv_CompareUI;

    [Fact]
    public void Openings_played_by_keys_hand_over_their_multipliers_and_the_overlay_opens_again_on_the_fixed_win()
    {
        Start(SystemLanguage.Other);

        // The deck keeps its built order: Small always wins, Big always loses.
        Play(Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Space);
        // Two wins double the multiplier twice: 1,000 × 2 × 2 = 4,000.
        Assert.Equal("×4: 4,000 coins", scene.Txt_Result.Text);
        Play(Key.Enter, Key.Up, Key.Space);
        Assert.Equal("×0: the win is lost", scene.Txt_Result.Text);
        Play(Key.Space);
        Assert.Equal("Played 3 · credited 5,000", scene.Txt_Total.Text);

        // The leaves credit 4,000 + 0 + 1,000 = 5,000; leaving without a guess hands over 1, which
        // keeps the win.
        Assert.Equal([4, 0, 1], scene.HandedOver);
        Assert.Equal(5000, scene.Credited);
        flow.StepUntilState(() => Compare.Play_PA, Tbv_Compare.PA_Wait, maxFrames: 200);
        // The new opening starts from the fixed win again, not from what an earlier opening left
        // in the shared static.
        Assert.Equal(DoubleUpScene.FixedWin, Tbv_Data.WinScoreNum);
        Assert.Equal(1000L, Compare.Txt_WinScore01.Number);
    }

    [Theory]
    [InlineData(SystemLanguage.Other, "Played 1 · credited 0")]
    [InlineData(SystemLanguage.ChineseTraditional, "已玩 1 次 · 共得 0")]
    public void A_first_leave_that_lost_the_win_shows_a_total_of_0_not_00(SystemLanguage language, string total)
    {
        Start(language);

        Play(Key.Enter, Key.Up, Key.Space);

        Assert.Equal(total, scene.Txt_Total.Text);
    }

    [Fact]
    public void The_next_opening_waits_while_the_handed_over_multiplier_shows()
    {
        Start(SystemLanguage.Other);
        Play(Key.Space);

        // Stops 0.1 s short of the reopening; the 0.2 s below then passes it by 0.1 s, so neither
        // check sits on the exact moment.
        driver.Advance(DoubleUpScene.ReopenSeconds - 0.1);
        Assert.False(Compare.Node.ActiveSelf);
        Assert.Equal("×1: 1,000 coins", scene.Txt_Result.Text);

        driver.Advance(0.2);
        Assert.True(Compare.Node.ActiveSelf);
        Assert.Equal(string.Empty, scene.Txt_Result.Text);
    }

    /// <summary>
    /// Plain Chinese is treated as Traditional (mode 0), while Simplified gets the English texts
    /// (mode 1), as Other does.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, 0, "比倍遊戲", "第1關")]
    [InlineData(SystemLanguage.Chinese, 0, "比倍遊戲", "第1關")]
    [InlineData(SystemLanguage.ChineseSimplified, 1, "DOUBLE UP", "Lv 0")]
    [InlineData(SystemLanguage.Other, 1, "DOUBLE UP", "Lv 0")]
    public void The_system_language_picks_the_texts(SystemLanguage language, int mode, string title, string caption)
    {
        Start(language);

        Assert.Equal(mode, BvData.LanguageMode);
        Assert.Equal(title, driver.Node("DoubleUpScene/PlayCompareUI/Title").Get<TextElement>()!.Text);
        Assert.Equal(caption, Compare.Txt_NowLevel.Text);
    }

    private void Start(SystemLanguage language)
    {
        GameStatics.ResetAll();
        var log = new CapturingLog();
        TestServices.Install(random: random, log: log);
        // Queues eight shuffles of 52 draws, one for each opening. The longest test uses four:
        // three plays and the reopening after them.
        random.Add([.. Enumerable.Range(0, 8).SelectMany(_ => CompareFixture.KeepOrder)]);
        driver = new SceneDriver();
        // Set before the scene is created, so that the scene finds the language when it picks its
        // texts.
        driver.Backend.HeadlessHost.Language = language;
        var root = driver.Engine.Create(GameTemplates.Scenes["doubleup"])!;
        scene = root.Get<DoubleUpScene>()!;
        flow = new ScreenFlowDriver(driver, log);
        flow.StepUntilState(() => Compare.Play_PA, Tbv_Compare.PA_Wait, maxFrames: 5);
    }

    /// <summary>Taps each key once the overlay is open and the key's button is lit, then waits for the leave.</summary>
    private void Play(params Key[] keys)
    {
        flow.StepUntil(() => Compare.Node.ActiveSelf && Compare.Play_PA == Tbv_Compare.PA_Wait, maxFrames: 300, what: "an opening");
        // Read before the first tap, because the leave raises the count that the last wait
        // compares with.
        var left = scene.Openings;
        foreach (var key in keys)
        {
            // A guess is followed by a blink in the win or lose state, so the next key is held
            // back until that has passed.
            flow.StepUntil(() => Compare.Play_PA is not (Tbv_Compare.PA_Win or Tbv_Compare.PA_Lose), maxFrames: 300, what: "the blink's end");
            driver.Frame();
            driver.Backend.TapKey(key);
            driver.Frame();
        }

        flow.StepUntil(() => scene.Openings == left + 1, maxFrames: 10, what: "the leave");
    }
}
