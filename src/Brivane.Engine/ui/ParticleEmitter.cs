using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>
/// A sprite particle effect: a burst when it starts, then a steady stream while <see cref="Emitting"/>.
/// Particles fly out in a cone, fall under gravity, turn, cycle through <see cref="Frames"/> and fade at the
/// end of their life. Its scatter comes from a random source of its own, so the game's draws are untouched.
/// A fixed pool of particles: nothing is allocated once it runs.
/// </summary>
public sealed class ParticleEmitter : Element
{
    private Xoshiro256Random scatter = null!;
    private Particle[] pool = [];
    private float owed;

    public Sprite[] Frames { get; set; } = [];

    /// <summary>Seconds each frame of the animation shows.</summary>
    public float FrameSeconds { get; set; } = 0.05f;

    public int BurstCount { get; set; } = 24;

    /// <summary>Particles a second after the burst while emitting.</summary>
    public float EmitRate { get; set; } = 20f;

    public bool Emitting { get; set; } = true;

    public float Lifetime { get; set; } = 1.6f;

    public float SpeedMin { get; set; } = 350f;

    public float SpeedMax { get; set; } = 800f;

    /// <summary>Directions in degrees, counter-clockwise from the right (90 is straight up).</summary>
    public float AngleMin { get; set; } = 30f;

    public float AngleMax { get; set; } = 150f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 1100f;

    public float ParticleSize { get; set; } = 56f;

    public int Capacity { get; set; } = 128;

    /// <summary>Particles in flight.</summary>
    public int Alive { get; private set; }

    protected internal override void OnStart() => Burst();

    /// <summary>
    /// Starts the effect again as a new emitter would start on this frame (the same burst, in its kept pool),
    /// so an effect shown again and again allocates nothing. Its particles move from the next frame on, as
    /// a new one's do. Before its own start it does nothing: that start bursts.
    /// </summary>
    public void Restart()
    {
        if (!Started)
        {
            return;
        }

        Burst();
        restartedOnFrame = Engine.FrameCount;
    }

    /// <summary>The frame of the last <see cref="Restart"/>: the burst waits for the next frame to move.</summary>
    private long restartedOnFrame = -1;

    private void Burst()
    {
        // Seeded by the frame it starts on: bursts differ, and a replayed run repeats them.
        var seed = 0x5EED ^ (ulong)Engine.FrameCount;
        if (scatter is null)
        {
            scatter = new Xoshiro256Random(seed);
        }
        else
        {
            scatter.Reseed(seed);
        }

        if (pool.Length == Capacity)
        {
            Array.Clear(pool);
        }
        else
        {
            pool = new Particle[Capacity];
        }

        owed = 0f;
        Alive = 0;
        for (var i = 0; i < BurstCount; i++)
        {
            Spawn();
        }
    }

    protected internal override void OnFrame()
    {
        if (restartedOnFrame == Engine.FrameCount)
        {
            return;
        }

        var dt = Engine.DeltaTime;
        if (Emitting)
        {
            owed += EmitRate * dt;
            for (; owed >= 1f; owed -= 1f)
            {
                Spawn();
            }
        }

        Alive = 0;
        for (var i = 0; i < pool.Length; i++)
        {
            ref var p = ref pool[i];
            if (p.Life <= 0f)
            {
                continue;
            }

            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Life = 0f;
                continue;
            }

            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Alive++;
        }
    }

    internal override void Draw(DrawList list, in WorldTransform world)
    {
        if (Frames.Length == 0)
        {
            return;
        }

        for (var i = 0; i < pool.Length; i++)
        {
            ref readonly var p = ref pool[i];
            if (p.Life <= 0f)
            {
                continue;
            }

            var left = 1f - (p.Age / p.Life);
            var alpha = Color.A * MathF.Min(1f, left / 0.3f);
            var frame = Frames[(int)((p.Age + p.Phase) / FrameSeconds) % Frames.Length];
            var size = ParticleSize * p.Scale * world.Scale;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Bounds = RectF.FromCenter(world.Position + (p.Position * world.Scale), size, size),
                Color = Color.WithAlpha(alpha),
                Sprite = frame,
                Rotation = -(world.Rotation + p.Rotation),
            });
        }
    }

    private void Spawn()
    {
        for (var i = 0; i < pool.Length; i++)
        {
            ref var p = ref pool[i];
            if (p.Life > 0f)
            {
                continue;
            }

            var angle = Between(AngleMin, AngleMax) * (MathF.PI / 180f);
            var speed = Between(SpeedMin, SpeedMax);
            p = new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * speed,
                Life = Lifetime * Between(0.7f, 1f),
                Spin = Between(-240f, 240f),
                Scale = Between(0.7f, 1.15f),
                Phase = Between(0f, 1f),
            };
            return;
        }
    }

    private float Between(float min, float max) => min + ((max - min) * scatter.Range(0, 10001) / 10000f);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
        public float Scale;
        public float Phase;
    }
}
