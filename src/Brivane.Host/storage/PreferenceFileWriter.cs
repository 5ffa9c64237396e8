using System.Buffers;

namespace Brivane.Platform.Storage;

/// <summary>
/// The store's background writer. A save hands over a snapshot and returns at once; one thread makes
/// the newest snapshot durable (a snapshot not yet written when a newer one arrives is dropped, so the
/// newest always wins). Before the main file is replaced, its last good content is written to the
/// backup. A failing disk is logged once when it starts failing and once when it works again.
/// </summary>
internal sealed class PreferenceFileWriter : IDisposable
{
    private static readonly Comparison<KeyValuePair<string, PrefValue>> ByKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly object gate = new();
    private readonly Stack<PreferenceSnapshot> pool = new();
    private readonly string mainPath;
    private readonly string backupPath;
    private readonly AtomicFileWriter files;
    private readonly ILog log;
    private readonly ISaveClearance? clearance;
    private readonly Thread thread;
    private readonly ArrayBufferWriter<byte> canonical = new(1024);
    private ArrayBufferWriter<byte> next = new(2048);
    private ArrayBufferWriter<byte> lastGood = new(2048);

    // Guarded by gate.
    private PreferenceSnapshot? pending;
    private PreferenceSnapshot? failed;
    private bool writing;
    private bool stopping;
    private long submitted;
    private long durable;

    // Used by the writer thread only (and set before it starts).
    private bool mainHoldsLastGood;
    private bool failing;
    private bool stopped;

    /// <param name="lastGoodContent">The content of the last file that passed its check (main or backup), or empty.</param>
    /// <param name="mainHoldsLastGood">True when that content is the main file's (so it becomes the backup at the next write).</param>
    /// <param name="clearance">Asked before every write (the data folder's lock); null to write without asking.</param>
    public PreferenceFileWriter(string mainPath, string backupPath, AtomicFileWriter files, ILog log, ReadOnlySpan<byte> lastGoodContent, bool mainHoldsLastGood, ISaveClearance? clearance = null)
    {
        this.clearance = clearance;
        this.mainPath = mainPath;
        this.backupPath = backupPath;
        this.files = files;
        this.log = log;
        lastGood.Write(lastGoodContent);
        this.mainHoldsLastGood = !lastGoodContent.IsEmpty && mainHoldsLastGood;
        thread = new Thread(Run) { IsBackground = true, Name = "Brivane preference writer" };
        thread.Start();
    }

    /// <summary>A snapshot to fill and hand to <see cref="Submit"/>.</summary>
    public PreferenceSnapshot Rent()
    {
        lock (gate)
        {
            var snapshot = pool.Count > 0 ? pool.Pop() : new PreferenceSnapshot();
            snapshot.Entries.Clear();
            return snapshot;
        }
    }

    public void Submit(PreferenceSnapshot snapshot)
    {
        lock (gate)
        {
            snapshot.Version = ++submitted;
            if (pending is not null)
            {
                pool.Push(pending);
            }

            pending = snapshot;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits until every snapshot handed over is written or has failed; if the newest failed, tries it
    /// once more. True when the newest snapshot is durable.
    /// </summary>
    public bool Flush()
    {
        lock (gate)
        {
            WaitUntilIdle();
            if (durable < submitted && failed is not null)
            {
                pending = failed;
                failed = null;
                Monitor.PulseAll(gate);
                WaitUntilIdle();
            }

            return durable == submitted;
        }
    }

    /// <summary>Flushes and stops the thread; false when the newest snapshot could not be made durable.</summary>
    public bool Stop()
    {
        var done = Flush();
        lock (gate)
        {
            if (stopping)
            {
                return done;
            }

            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        return done;
    }

    public void Dispose() => Stop();

    private void WaitUntilIdle()
    {
        while (pending is not null || writing)
        {
            Monitor.Wait(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            PreferenceSnapshot snapshot;
            lock (gate)
            {
                while (pending is null && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (pending is null)
                {
                    return;
                }

                snapshot = pending;
                pending = null;
                writing = true;
            }

            var ok = TryWrite(snapshot);
            lock (gate)
            {
                writing = false;
                if (ok)
                {
                    durable = Math.Max(durable, snapshot.Version);
                    if (failed is not null)
                    {
                        pool.Push(failed);
                        failed = null;
                    }

                    pool.Push(snapshot);
                }
                else
                {
                    if (failed is not null)
                    {
                        pool.Push(failed);
                    }

                    failed = snapshot;
                }

                Monitor.PulseAll(gate);
            }
        }
    }

    private bool TryWrite(PreferenceSnapshot snapshot)
    {
        try
        {
            if (clearance?.Check() is { } refusal)
            {
                if (clearance.Revoked is null)
                {
                    throw new IOException(refusal);
                }

                if (!stopped)
                {
                    stopped = true;
                    log.Error($"Preference store: {refusal}");
                }

                return false;
            }

            snapshot.Entries.Sort(ByKey);
            PreferenceFileFormat.Write(snapshot.Entries, canonical, next);
            if (mainHoldsLastGood && next.WrittenSpan.SequenceEqual(lastGood.WrittenSpan))
            {
                // Nothing changed since the main file was written.
                return true;
            }

            if (mainHoldsLastGood)
            {
                files.Write(backupPath, lastGood.WrittenSpan);
            }

            files.Write(mainPath, next.WrittenSpan);
            (lastGood, next) = (next, lastGood);
            mainHoldsLastGood = true;
            if (failing)
            {
                failing = false;
                log.Info($"Preference store: saving {mainPath} works again");
            }

            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log.Error($"Preference store: saving {mainPath} failed ({fault.Message}); the previous file is intact and the next save tries again");
            }

            return false;
        }
    }
}
