using System.Collections.Concurrent;

namespace Brivane.Platform.Ads;

/// <summary>
/// The demo networks' own thread: every callback to the game runs here, one at a time and in the order
/// posted, as a real client delivers its events off the frame thread. A callback that throws is logged
/// and the thread goes on. Held between frames (for a recorded or replayed run), callbacks wait until
/// the frame thread calls <see cref="RunHeld"/> before its next frame, so they never race a frame.
/// </summary>
public sealed class AdWorkerThread : IDisposable
{
    private readonly BlockingCollection<Action> queue = new();
    private readonly Thread thread;
    private readonly object idleGate = new();
    private readonly ILog log;
    private readonly List<Action>? held;
    private int pending;

    /// <param name="log">Where a callback that throws is reported.</param>
    /// <param name="heldBetweenFrames">Callbacks run only inside <see cref="RunHeld"/>.</param>
    public AdWorkerThread(string name, ILog log, bool heldBetweenFrames = false)
    {
        this.log = log;
        held = heldBetweenFrames ? new List<Action>() : null;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>True when called on this worker's thread.</summary>
    public bool IsCurrent => Thread.CurrentThread == thread;

    public void Post(Action callback)
    {
        if (held is not null)
        {
            lock (held)
            {
                held.Add(callback);
            }

            return;
        }

        Enqueue(callback);
    }

    /// <summary>
    /// Runs on the worker the callbacks held so far, and those they post, and returns once they have run.
    /// Nothing to run (most frames) costs a look at an empty list.
    /// </summary>
    public void RunHeld()
    {
        if (held is null)
        {
            return;
        }

        // A callback that posts again at once is run in the same turn, up to a bound against one that never stops.
        for (var round = 0; round < MaxHeldRounds; round++)
        {
            lock (held)
            {
                if (held.Count == 0)
                {
                    return;
                }

                foreach (var callback in held)
                {
                    Enqueue(callback);
                }

                held.Clear();
            }

            WaitIdle(TimeSpan.FromSeconds(10));
        }
    }

    private const int MaxHeldRounds = 64;

    private void Enqueue(Action callback)
    {
        Interlocked.Increment(ref pending);
        try
        {
            queue.Add(callback);
        }
        catch (InvalidOperationException)
        {
            // Shut down: the game is closing and nobody listens any more.
            Interlocked.Decrement(ref pending);
        }
    }

    /// <summary>Blocks until every callback posted so far (and any they post) has run; for tests and shutdown.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
#pragma warning disable RS0030 // Host side: a real-time bound on a blocking wait (tests, shutdown), not a game clock.
        lock (idleGate)
        {
            var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            while (Volatile.Read(ref pending) > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(idleGate, TimeSpan.FromMilliseconds(left)))
                {
                    return Volatile.Read(ref pending) == 0;
                }
            }

            return true;
        }
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        if (!IsCurrent)
        {
            thread.Join(TimeSpan.FromSeconds(2));
        }
    }

    private void Run()
    {
        foreach (var callback in queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception fault)
            {
                log.Error("Ad network callback failed: " + fault.Message);
            }

            if (Interlocked.Decrement(ref pending) == 0)
            {
                lock (idleGate)
                {
                    Monitor.PulseAll(idleGate);
                }
            }
        }
    }
}
