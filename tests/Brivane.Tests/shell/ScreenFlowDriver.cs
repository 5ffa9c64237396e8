using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Shell;

/// <summary>
/// Steps a screen frame by frame until a condition holds, and reads the states a screen passed from its
/// "prefix old-->new" log lines. A flow test is then: act, step until a state, assert the trace.
/// </summary>
public sealed class ScreenFlowDriver(SceneDriver scene, CapturingLog log)
{
    public SceneDriver Scene => scene;

    public CapturingLog Log => log;

    /// <summary>Frames (of <paramref name="seconds"/>, a 60th by default) until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 20_000, double? seconds = null, string? what = null)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (done())
            {
                return frames;
            }

            scene.Frame(seconds);
        }

        throw new TimeoutException($"Not reached in {maxFrames} frames: {what ?? "condition"}. Last log lines:\n"
            + string.Join("\n", log.Lines.TakeLast(20)));
    }

    /// <summary>Frames until <paramref name="state"/> reads <paramref name="target"/>.</summary>
    public int StepUntilState(Func<string> state, string target, int maxFrames = 20_000, double? seconds = null) =>
        StepUntil(() => state() == target, maxFrames, seconds, "state " + target);

    /// <summary>The states entered, in order, from the lines "I: " + <paramref name="prefix"/> + "old-->new".</summary>
    public IReadOnlyList<string> Trace(string prefix)
    {
        var head = "I: " + prefix;
        return log.Lines
            .Where(l => l.StartsWith(head, StringComparison.Ordinal) && l.Contains("-->", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("-->", StringComparison.Ordinal) + 3)..])
            .ToList();
    }
}
