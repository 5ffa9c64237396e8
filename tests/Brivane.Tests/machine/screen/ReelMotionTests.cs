using Brivane.Machine.Screen;
using Brivane.Platform;

namespace Brivane.Tests.Machine.Screen;

/// <summary>The strip as drawn: an even distance on every step of a phase, and on every frame at any frame rate.</summary>
public sealed class ReelMotionTests
{
    private const float Fast = 96f / 5f, Slow = 192f / 33f;

    public ReelMotionTests()
    {
        TestServices.Install(random: new Xoshiro256Random(7));
    }

    /// <summary>How far the strip moved down from <paramref name="before"/> to <paramref name="now"/>, across a wrap too.</summary>
    private static float Moved(float before, float now) => now > before ? before + Cs_RollBv.SymbolHeight - now : before - now;

    private static float Drawn(Cs_RollBv reel) => -reel.Roll.Node.LocalPosition.Y;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_step_of_a_spin_moves_the_shown_strip_by_its_phases_even_distance(bool bonus)
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[2];
        if (bonus)
        {
            reel.Bouns01_Go(6);
        }
        else
        {
            reel.Go(6);
        }

        var moves = new List<(bool Slow, float Distance)>();
        var shown = reel.ShownOffset();
        var steps = 0;
        while (!reel.Roll_Ok)
        {
            var slowBefore = reel.Roll_Pa.EndsWith("_1", StringComparison.Ordinal);
            fixture.Driver.FixedSteps(1);
            steps++;
            var now = reel.ShownOffset();
            var slow = slowBefore || reel.Roll_Pa.EndsWith("_1", StringComparison.Ordinal);
            moves.Add((slow, Moved(shown, now)));
            shown = now;
        }

        Assert.Equal((20 * 2) + 128, steps);
        Assert.Equal(-96f, shown);
        var fast = moves.TakeWhile(m => !m.Slow).ToList();
        Assert.Equal((20 * 2) + 95, fast.Count);
        Assert.All(fast, m => Assert.Equal(Fast, m.Distance, 3));
        Assert.Equal(33, moves.Count - fast.Count);
        Assert.All(moves.Skip(fast.Count), m => Assert.Equal(Slow, m.Distance, 3));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(37)]
    public void A_burst_of_frames_during_a_spin_moves_the_strip_on_every_frame_by_an_even_distance(int framesPerSecond)
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[0];
        fixture.Driver.Frame(1.0 / framesPerSecond);
        reel.Go(3);

        var moves = new List<(string State, float Distance)>();
        var drawn = Drawn(reel);
        for (var frame = 0; frame < 5 * framesPerSecond && !(reel.Roll_Ok && Drawn(reel) == -96f); frame++)
        {
            var state = reel.Roll_Pa;
            fixture.Driver.Frame(1.0 / framesPerSecond);
            var now = Drawn(reel);
            moves.Add((state == reel.Roll_Pa ? state : "change", Moved(drawn, now)));
            drawn = now;
        }

        Assert.True(reel.Roll_Ok);
        Assert.Equal(-96f, drawn);
        // Drawing follows the steps by up to one step: a frame that ends before the first step shows the strip at rest still.
        Assert.All(moves.Skip(1), m => Assert.True(m.Distance > 0f, $"a frame without motion among {moves.Count}"));

        // Frames wholly within a phase (not the first, interpolated from the rest, nor those next to the change) move evenly.
        var fastFrames = moves.Skip(2).TakeWhile(m => m.State == "Roll_0").SkipLast(1).ToList();
        Assert.True(fastFrames.Count > framesPerSecond);
        Assert.All(fastFrames, m => Assert.Equal(Fast * 50f / framesPerSecond, m.Distance, 2));
        var slowFrames = moves.SkipWhile(m => m.State != "Roll_1").Skip(2).TakeWhile(m => m.State == "Roll_1").SkipLast(1).ToList();
        Assert.True(slowFrames.Count > framesPerSecond / 3);
        Assert.All(slowFrames, m => Assert.Equal(Slow * 50f / framesPerSecond, m.Distance, 2));
    }
}
