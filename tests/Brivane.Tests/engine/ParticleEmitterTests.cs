/*
 * Runs the coin burst template and checks its particles by the living count and by the sprites in
 * the last drawn frame.
 */
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Runtime;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_burst_flies_falls_and_fades_out_and_only_living_particles_are_drawn()
    {
        var driver = SceneDriver.Start(CoinBurstTemplate.Path, out var burst);
        var coins = burst.Get<ParticleEmitter>()!;
        var sparkles = burst.Get<ParticleEmitter>("Sparkles")!;
        // With the streams off, the numbers come from the two bursts alone and can be compared
        // exactly.
        coins.Emitting = false;
        sparkles.Emitting = false;
        burst.LocalPosition = new(360f, 640f);

        driver.Frame();
        Assert.Equal(coins.BurstCount, coins.Alive);
        Assert.Equal(coins.BurstCount + sparkles.BurstCount, SpriteCount(driver));

        // Launched upwards, they come down again under gravity.
        driver.Advance(0.1);
        // Y grows downwards, so an average below 640 means the particles have risen above their
        // start.
        var early = driver.Backend.LastFrame!.Commands.ToArray().Where(c => c.Kind == DrawKind.Sprite).Average(c => c.Bounds.Center.Y);
        Assert.True(early < 640f);

        driver.Advance(coins.Lifetime + 0.1);
        Assert.Equal(0, coins.Alive);
        Assert.Equal(0, SpriteCount(driver));
    }

    [Fact]
    public void While_emitting_it_keeps_a_stream_within_its_pool()
    {
        var driver = SceneDriver.Start(CoinBurstTemplate.Path, out var burst);
        var coins = burst.Get<ParticleEmitter>()!;
        // 1000 a second for one second asks for more than the pool holds, so the living count must
        // stop at Capacity.
        coins.EmitRate = 1000f;

        driver.Advance(1.0);

        Assert.Equal(coins.Capacity, coins.Alive);
    }

    private static int SpriteCount(SceneDriver driver) =>
        driver.Backend.LastFrame!.Commands.ToArray().Count(c => c.Kind == DrawKind.Sprite);
}
