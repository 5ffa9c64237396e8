/*
 * Checks which bonus check, if any, follows a win. One test runs the whole flow on a machine with
 * three prepared counters, where a check triggers when its counter is 0; the other asks for the
 * first step and then for each successor. Free spins matter at one point only, between the first
 * check and the second.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine.Math;

public sealed class PostWinFlowTests
{
    [Theory]
    [InlineData(false, 0, 9, 5, 1, PostWinStep.End)]
    [InlineData(false, 0, 0, 5, 1, PostWinStep.CheckBonus01)]
    [InlineData(false, 0, 3, 0, 1, PostWinStep.CheckBonus02)]
    [InlineData(false, 0, 3, 2, 0, PostWinStep.CheckBonus03)]
    [InlineData(false, 0, 0, 0, 0, PostWinStep.CheckBonus01)] // the first check that triggers wins; the others wait at 0
    [InlineData(false, 0, 3, 0, 0, PostWinStep.CheckBonus02)]
    [InlineData(false, 4, 3, 0, 0, PostWinStep.FreePlay)] // free spins pending: only check I runs
    [InlineData(false, 4, 0, 0, 0, PostWinStep.CheckBonus01)]
    [InlineData(true, 0, 0, 0, 0, PostWinStep.End)] // an all-nine win runs no check
    public void The_checks_run_in_order_and_stop_at_the_first_that_triggers(
        bool allNine, int freeGameCnt, int fever01, int fever02, int fever03, PostWinStep expected)
    {
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { Fever_01 = fever01, Fever_02 = fever02, Fever_03 = fever03 };

        Assert.Equal(expected, PostWinFlow.Run(m, allNine, freeGameCnt));
        // Running the flow only reads the counters: a triggering 0 is still 0 afterwards, so
        // whoever acts on the step must reset it.
        Assert.Equal((fever01, fever02, fever03), (m.Fever_01, m.Fever_02, m.Fever_03));
    }

    [Fact]
    public void Step_by_step_the_flow_visits_each_check_as_the_play_screen_states_do()
    {
        Assert.Equal(PostWinStep.CheckBonus01, PostWinFlow.First(isAllNineWin: false));
        Assert.Equal(PostWinStep.CheckBonus02, PostWinFlow.After(PostWinStep.CheckBonus01, freeGameCnt: 0));
        // Three pending free spins do not divert the flow here, since the second check has already
        // been reached.
        Assert.Equal(PostWinStep.CheckBonus03, PostWinFlow.After(PostWinStep.CheckBonus02, freeGameCnt: 3));
        Assert.Equal(PostWinStep.End, PostWinFlow.After(PostWinStep.CheckBonus03, freeGameCnt: 0));
    }
}
