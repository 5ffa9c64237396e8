using Brivane.Platform;
using Brivane.Platform.Ads;
using Microsoft.Extensions.Time.Testing;

namespace Brivane.Tests.Platform.Ads;

/// <summary>Demo networks on a fake clock: time moves only when the test says, and the test waits for the networks' thread to go idle.</summary>
public sealed class DemoNetworkFixture : IDisposable
{
    private double now;

    public DemoNetworkFixture(DemoAdOptions? options = null, IRandom? random = null)
    {
        Networks = new DemoAdNetworks(options ?? new DemoAdOptions(), random ?? new Xoshiro256Random(7), Clock, NullLog.Instance);
    }

    public FakeTimeProvider Clock { get; } = new();

    public DemoAdNetworks Networks { get; }

    public DemoAdStage Stage => Networks.Stage;

    /// <summary>Moves the clock and waits until every callback it set off has run.</summary>
    public void Advance(TimeSpan by)
    {
        Clock.Advance(by);
        Idle();
    }

    public void Idle() => Assert.True(Networks.Worker.WaitIdle(TimeSpan.FromSeconds(10)), "the demo networks' thread did not go idle");

    /// <summary>One frame of <paramref name="seconds"/>, then waits for the callbacks the frame posted.</summary>
    public void Frame(double seconds = 0.1)
    {
        now += seconds;
        Networks.Tick(now);
        Idle();
    }

    /// <summary>Plays frames for about <paramref name="seconds"/>.</summary>
    public void Play(double seconds)
    {
        for (var frames = (int)Math.Round(seconds * 10); frames > 0; frames--)
        {
            Frame();
        }
    }

    public void PressClose() => Stage.CloseCurrent();

    public void Dispose() => Networks.Dispose();
}
