/*
 * Opens and closes the key help on real play screens through key presses and clicks, then reads
 * the screen's state to see what got past it. The state, the bets and the credit are static, so
 * each test builds its own screen before reading them. The last test compares the rows drawn on
 * each panel with the key table behind it.
 */
using Brivane.Machine;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.SecondMachine.Screen;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Shell;

/// <summary>The machines' key help: F1, ? or its hint opens it; Esc, F1 or ? closes it; while open the screen beneath takes no key.</summary>
public sealed class Cs_KeyHelpTests
{
    private static PlayScreen InPlay()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        return play;
    }

    /// <summary>
    /// Shift goes down before the slash and up after it, which is how "?" is typed. The last frame
    /// lets the screen take in the release before the next key.
    /// </summary>
    private static void ShiftSlash(PlayScreen play)
    {
        play.Scene.Backend.KeyDown(Key.Shift);
        play.Tap(Key.Slash);
        play.Scene.Backend.KeyUp(Key.Shift);
        play.Frame();
    }

    [Theory]
    [InlineData("F1", "Esc")]
    [InlineData("?", "F1")]
    [InlineData("click", "?")]
    public void The_help_opens_and_closes_by_each_of_its_ways_and_leaves_the_screen_as_it_was(string open, string close)
    {
        var play = InPlay();
        var help = play.Screen.KeyHelp!;
        // Turns a way's name from the test data into input; any name without its own case clicks
        // the hint.
        void Use(string way)
        {
            switch (way)
            {
                case "F1": play.Tap(Key.F1); break;
                case "Esc": play.Tap(Key.Escape); break;
                case "?": ShiftSlash(play); break;
                default: play.Click(help.Node.Get<Button>("Hint")!); break;
            }
        }

        Use(open);
        Assert.True(help.IsOpen);
        Use(close);
        Assert.False(help.IsOpen);
        // Esc and the other keys must be used up by the help and not also open a dialog on the
        // screen beneath.
        Assert.False(play.DialogShown);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
    }

    [Fact]
    public void While_the_help_is_open_the_machine_takes_no_key()
    {
        var play = InPlay();
        play.Tap(Key.R);
        play.Tap(Key.F1);
        play.Tap(Key.R);
        play.Tap(Key.Space);
        play.Tap(Key.A);

        // Only the R pressed before F1 counts, so the red bet is 1 and not 2. Space and A must
        // likewise leave the state and the auto play alone.
        Assert.Equal(1, Tbv_Data.BetRed);
        Assert.Equal(PA_PlayGame, PlayScreen.State);
        Assert.False(play.Screen.IsAutoPlay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_machine_lists_its_own_keys_in_its_language(bool english)
    {
        var play = new PlayScreen(english);
        var lumino = new LmnScreen(english);
        // Joins the action texts with "|" so that the rows can be counted by splitting again; this
        // holds only while no text contains that character.
        string Rows(Node panel) => string.Join("|", panel.Children.Where(c => c.Name.StartsWith("Row_", StringComparison.Ordinal)).Select(r => r.Get<TextElement>("Action")!.Text));

        var main = Rows(play.Screen.KeyHelp!.Panel);
        var second = Rows(lumino.Screen.KeyHelp!.Panel);
        Assert.Equal(PlayKeys.Help.HelpRows().Count, main.Split('|').Length);
        Assert.Equal(LmnKeys.Help.HelpRows().Count, second.Split('|').Length);
        Assert.Contains(english ? "Lower red / blue bet (hold)" : "減紅注 / 減藍注（按住連減）", main);
        // The second machine must not list the first machine's double-up keys.
        Assert.DoesNotContain(english ? "Double-up" : "比倍遊戲", second);
    }
}
