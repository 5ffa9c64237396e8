/*
 * Plays one losing spin at a stake of 80 and checks that the game returns through PA_InitGame to
 * PA_PlayGame, without passing PA_Compare, with just the stake gone.
 */
using Brivane.Machine.Screen;
using Brivane.State;

namespace Brivane.Tests.Machine.Screen.Play;

public sealed class SmokeTests
{
    [Fact]
    public void A_losing_spin()
    {
        var play = new PlayScreen(store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(Cs_PlayBrivane.PA_PlayGame);
        play.Bet(1, 0);
        play.SpinTo(Frames.Quiet);
        play.StepUntil(Cs_PlayBrivane.PA_PlayGame);
        Assert.Equal(10000 - 80, PlayScreen.Credit);
        Assert.Equal(["PA_InitGame", "PA_PlayGame", "PA_Roll", "PA_InitGame", "PA_PlayGame"], play.Trace);
    }
}
