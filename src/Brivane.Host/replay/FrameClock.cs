namespace Brivane.Platform.Replay;

/// <summary>
/// A clock that moves only by the frames' elapsed times, from a start given to it: the wall clock of a
/// recorded or replayed run, so the demo networks' delays and the ads' ages fall on the same frames every
/// time. Timers fire on the thread that advances the clock, in the order they fall due.
/// </summary>
public sealed class FrameClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<FrameTimer> timers = new();
    private double seconds;
    private long nowTicks = start.UtcTicks;

    public DateTimeOffset Start { get; } = start;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref nowTicks), TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref nowTicks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        lock (gate)
        {
            timers.Add(timer);
        }

        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on by one frame and fires every timer that fell due, earliest first.</summary>
    public void Advance(double elapsedSeconds)
    {
        if (!double.IsFinite(elapsedSeconds) || elapsedSeconds <= 0)
        {
            return;
        }

        // Summed in seconds, as the engine sums its time, so both clocks see the same frames.
        seconds += elapsedSeconds;
        var now = Start.UtcTicks + (long)(seconds * TimeSpan.TicksPerSecond);
        Interlocked.Exchange(ref nowTicks, now);
        while (NextDue(now) is { } due)
        {
            due.Fire(now);
        }
    }

    private FrameTimer? NextDue(long now)
    {
        lock (gate)
        {
            FrameTimer? first = null;
            foreach (var timer in timers)
            {
                if (timer.DueTicks is { } due && due <= now && (first is null || due < first.DueTicks))
                {
                    first = timer;
                }
            }

            return first;
        }
    }

    private void Remove(FrameTimer timer)
    {
        lock (gate)
        {
            timers.Remove(timer);
        }
    }

    private sealed class FrameTimer(FrameClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long? due;
        private long period;

        public long? DueTicks
        {
            get
            {
                lock (clock.gate)
                {
                    return due;
                }
            }
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.GetUtcNow().UtcTicks + Math.Max(0, dueTime.Ticks);
                this.period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
            }

            return true;
        }

        public void Fire(long now)
        {
            lock (clock.gate)
            {
                due = period > 0 ? due + period : null;
            }

            callback(state);
        }

        public void Dispose()
        {
            lock (clock.gate)
            {
                due = null;
            }

            clock.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
