namespace Brivane.Machine.Screen;

/// <summary>
/// What the reel window shows of its strip. The steps move the strip 24 a step in the fast phase, wrapping
/// after four steps with a fifth that only wraps (its picture is the fourth's), and 6 a step in the slow
/// phase with a standstill on the step that enters it. Shown as stepped, the strip would stand still once
/// in five fast steps; so each phase is shown at an even speed over the same steps: a fast wrap's five
/// steps cover its 96 at 19.2 each, and the slow phase's 33 steps (the entry and two wraps) cover 192. The
/// wraps, the pictures and the landing step are the steps' own; only the drawing changes.
/// </summary>
public sealed partial class Cs_RollBv
{
    private const float FastShownStep = SymbolHeight / 5f;
    private const int SlowSteps = 33;
    private const int SlowStepsPerWrap = 16;

    private float offset;
    private float shown;
    private float shownBefore;

    /// <summary>The offset drawn after the last step (before interpolation).</summary>
    public float ShownOffset() => Roll_Pa switch
    {
        Roll_0 or Bonus01_Roll_0 or Bonus02_Roll_0 => (offset * (FastShownStep * 4f / SymbolHeight)) - FastShownStep,
        Roll_1 or Bonus01_Roll_1 or Bonus02_Roll_1 => SlowShown(),
        _ => offset,
    };

    /// <summary>Between the last two steps as far as the frame's clock has gone past the last one.</summary>
    protected override void OnFrame()
    {
        var from = shownBefore;
        if (shown > from)
        {
            // The strip wrapped on the last step: the step before, in the wrapped strip's terms.
            from += SymbolHeight;
        }

        var drawn = from + ((shown - from) * (float)Engine.FixedStepFraction);
        Roll.Node.LocalPosition = Roll.Node.LocalPosition with { Y = -drawn };
    }

    /// <summary>The slow phase's shown offset: steps since it began, at 192 / 33 each, in the current wrap's terms.</summary>
    private float SlowShown()
    {
        var wrapsDone = 2 - Roll_Cnt1;
        var step = (wrapsDone * SlowStepsPerWrap) + (int)MathF.Round(-offset / SlowMove);
        var travelled = 2f * SymbolHeight * (step + 1) / SlowSteps;
        return -(travelled - (wrapsDone * SymbolHeight));
    }

    /// <summary>Shows the strip where the steps have it, with nothing to interpolate from.</summary>
    private void Settle()
    {
        shown = shownBefore = ShownOffset();
        Roll.Node.LocalPosition = Roll.Node.LocalPosition with { Y = -shown };
    }
}
