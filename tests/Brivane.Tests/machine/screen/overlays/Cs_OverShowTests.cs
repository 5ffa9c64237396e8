/*
 * Checks the end-of-game summary: the stake and win it prints, and the answer its Next button
 * runs. The scene is built first and resets the process statics, then the constructor registers
 * one answer under the GoLobby_Briv mode. Set_Show stores the mode along with the texts, and Next,
 * by click or Enter, looks for an answer to that mode. The tests see the result in the static
 * Play_PA, which they set to a known state beforehand.
 */
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Overlays;

public sealed class Cs_OverShowTests
{
    private readonly OverlayScene<Cs_OverShow> scene = new(root => OverShowTemplate.Build(root, english: true));

    public Cs_OverShowTests()
    {
        // The answer the main machine's play screen registers with its summary.
        Summary.AnswerNext(Cs_OverShow.GoLobby_Briv, () => Cs_PlayBrivane.ChangePlayFlow(Cs_PlayBrivane.Pa_GoLobby01));
    }

    private Cs_OverShow Summary => scene.Overlay;

    [Fact]
    public void The_summary_starts_hidden_with_no_mode()
    {
        Assert.False(Summary.Node.ActiveSelf);
        Assert.Equal(string.Empty, Summary.GoMode);
    }

    /// <summary>
    /// The second win is beyond the range of an int, so the amounts must stay long all the way to
    /// the text, without group separators.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(1_234_560L, 98_765_432_100L)]
    [InlineData(80L, 0L)]
    public void Set_Show_shows_the_stakes_and_the_wins_in_plain_digits(long bet, long win)
    {
        Summary.Set_Show(bet, win, Cs_OverShow.GoLobby_Briv);

        Assert.Equal(bet.ToString(System.Globalization.CultureInfo.InvariantCulture), Summary.Txt_Bet.Text);
        Assert.Equal(win.ToString(System.Globalization.CultureInfo.InvariantCulture), Summary.Txt_win.Text);
        Assert.Equal("GoLobby_Briv", Summary.GoMode);
    }

    [Fact]
    public void Next_runs_the_answer_registered_for_its_mode_and_the_summary_stays_up()
    {
        // Set after the scene exists, because building the scene resets the statics. A known start
        // state makes the logged change predictable.
        Cs_PlayBrivane.Play_PA = "PA_WaitShowAds";
        scene.ShowAndStart();
        Summary.Set_Show(800, 0, "GoLobby_Briv");

        scene.Driver.Click("Screen/GameOverUI/BTN_Next");

        Assert.Equal("Pa_GoLobby01", Cs_PlayBrivane.Play_PA);
        Assert.Contains("I: Tbv_PlayBV: PA_WaitShowAds-->Pa_GoLobby01", scene.Log.Lines);
        Assert.True(Summary.Node.ActiveSelf);
    }

    /// <summary>
    /// The mode must match exactly: the last case differs from the registered one only in letter
    /// case and still runs nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("GoLobby")]
    [InlineData("golobby_lmn")]
    [InlineData("golobby_briv")]
    public void Next_in_any_other_mode_does_nothing(string mode)
    {
        Cs_PlayBrivane.Play_PA = "PA_WaitShowAds";
        scene.ShowAndStart();
        Summary.Set_Show(800, 0, mode);

        scene.Driver.Click("Screen/GameOverUI/BTN_Next");

        Assert.Equal("PA_WaitShowAds", Cs_PlayBrivane.Play_PA);
        // Each flow change would log an arrow, so this also catches a change that ends in the same
        // state.
        Assert.DoesNotContain(scene.Log.Lines, l => l.Contains("-->", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_presses_Next_only_while_the_summary_is_shown()
    {
        Cs_PlayBrivane.Play_PA = "PA_WaitShowAds";
        // The mode is already set here, so only the hidden node can keep Enter from running the
        // answer.
        Summary.Set_Show(800, 0, "GoLobby_Briv");
        scene.Driver.Backend.TapKey(Key.Enter);
        scene.Driver.Frame(0.0);
        Assert.Equal("PA_WaitShowAds", Cs_PlayBrivane.Play_PA);

        scene.ShowAndStart();
        scene.Driver.Backend.TapKey(Key.Enter);
        scene.Driver.Frame(0.0);
        Assert.Equal("Pa_GoLobby01", Cs_PlayBrivane.Play_PA);
    }
}
