using Brivane.Platform;

namespace Brivane.Advertising;

/// <summary>
/// When an advertisement's failed load is tried again: 5 s after the first failure, the wait doubling
/// with each failure in a row up to 5 minutes, back to 5 s once a load succeeds. A failure may be reported
/// on the client's thread; the frame thread asks <see cref="TakeDue"/> each frame and loads again when it
/// says so. Time is the services' wall clock, so a test moves it by hand.
/// </summary>
public sealed class LoadRetry(string kind)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly Lock gate = new();
    private TimeSpan nextWait = FirstWait;

    /// <summary>UTC ticks at which the next load is due; 0 when none is waiting.</summary>
    private long dueTicks;

    /// <summary>The wait the next failure will start.</summary>
    public TimeSpan NextWait
    {
        get
        {
            lock (gate)
            {
                return nextWait;
            }
        }
    }

    /// <summary>A load failed: the next one is due after the current wait, which then doubles (logged).</summary>
    public void Failed()
    {
        TimeSpan wait;
        lock (gate)
        {
            wait = nextWait;
            nextWait = wait * 2 > LongestWait ? LongestWait : wait * 2;
            Volatile.Write(ref dueTicks, (Services.Clock.GetUtcNow() + wait).UtcTicks);
        }

        Services.Log.Info($"Ads: the {kind} load failed; it is tried again in {wait.TotalSeconds:0} s");
    }

    /// <summary>A load succeeded: no retry waits, and the next failure waits the shortest time again.</summary>
    public void Loaded()
    {
        lock (gate)
        {
            nextWait = FirstWait;
            Volatile.Write(ref dueTicks, 0);
        }
    }

    /// <summary>No retry waits any more (what it would load is gone); the waits stay as they are.</summary>
    public void Cancel() => Volatile.Write(ref dueTicks, 0);

    /// <summary>True once when the wait is over: the caller loads again now (logged).</summary>
    public bool TakeDue()
    {
        var due = Volatile.Read(ref dueTicks);
        if (due == 0 || Services.Clock.GetUtcNow().UtcTicks < due || Interlocked.CompareExchange(ref dueTicks, 0, due) != due)
        {
            return false;
        }

        Services.Log.Info($"Ads: trying the {kind} load again");
        return true;
    }
}
