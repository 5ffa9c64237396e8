using System.Runtime.CompilerServices;

namespace Brivane.Machine;

/// <summary>
/// The order of the fever checks after a win that was kept and transferred, for the play screen and the
/// simulator alike: check I, then II, then III, stopping at the first that triggers; while free spins are
/// pending only check I runs; an all-nine win runs none. A bonus game's spins never lead here, and a check
/// that triggers ends the flow (its bonus game or free spins follow).
/// </summary>
public static class PostWinFlow
{
    /// <summary>The first step after a transferred win.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PostWinStep First(bool isAllNineWin) => isAllNineWin ? PostWinStep.End : PostWinStep.CheckBonus01;

    /// <summary>The step after <paramref name="check"/> when it did not trigger.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PostWinStep After(PostWinStep check, int freeGameCnt) => check switch
    {
        PostWinStep.CheckBonus01 => freeGameCnt != 0 ? PostWinStep.FreePlay : PostWinStep.CheckBonus02,
        PostWinStep.CheckBonus02 => PostWinStep.CheckBonus03,
        _ => PostWinStep.End,
    };

    /// <summary>True when the meter of <paramref name="check"/> stands at 0, so its bonus triggers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Triggers(PostWinStep check, TbvMachine m) => check switch
    {
        PostWinStep.CheckBonus01 => FeverRules.IsBonus01Due(m),
        PostWinStep.CheckBonus02 => FeverRules.IsBonus02Due(m),
        PostWinStep.CheckBonus03 => FeverRules.IsBonus03Due(m),
        _ => false,
    };

    /// <summary>
    /// Runs the checks in order on <paramref name="m"/> and returns the one that triggered, or the step the
    /// flow ended on (<see cref="PostWinStep.FreePlay"/> or <see cref="PostWinStep.End"/>). Changes nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PostWinStep Run(TbvMachine m, bool isAllNineWin, int freeGameCnt)
    {
        var step = First(isAllNineWin);
        while (step is PostWinStep.CheckBonus01 or PostWinStep.CheckBonus02 or PostWinStep.CheckBonus03)
        {
            if (Triggers(step, m))
            {
                return step;
            }

            step = After(step, freeGameCnt);
        }

        return step;
    }
}
