using System.Buffers;

namespace Brivane.Platform.Storage;

/// <summary>
/// A whole-file document beside the preference file (history.json, stats.json): read once at start, and
/// replaced atomically by a background thread on every save, the newest content winning. A save copies
/// the bytes and returns at once, so a frame never waits on the disk. A failing disk is logged once when
/// it starts failing and once when it works again; the folder's lock is asked before each write.
/// </summary>
public sealed class DocumentFile : IDocumentFile, IDisposable
{
    /// <summary>Larger files are refused as damaged.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly AtomicFileWriter files;
    private readonly ILog log;
    private readonly ISaveClearance? clearance;
    private readonly TimeProvider time;
    private readonly Thread thread;
    private ArrayBufferWriter<byte> pending = new(4096);
    private ArrayBufferWriter<byte> writing = new(4096);
    private bool hasPending;
    private bool busy;
    private bool stopping;
    private bool failing;
    private bool lastFailed;

    public DocumentFile(string path, ILog log, TimeProvider? time = null, ISaveClearance? clearance = null)
    {
        Path = path;
        this.log = log;
        this.time = time ?? TimeProvider.System;
        this.clearance = clearance;
        files = new AtomicFileWriter(log, time);
        thread = new Thread(Run) { IsBackground = true, Name = "Brivane " + System.IO.Path.GetFileName(path) + " writer" };
        thread.Start();
    }

    public string Path { get; }

    private string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The file's bytes, or null when it is missing or unusable (an unusable one is kept aside with a log line).</summary>
    public byte[]? Load()
    {
        TryDelete(Path + AtomicFileWriter.TemporarySuffix);
        var read = RegularFile.Read(Path, MaxBytes);
        if (read.Bytes is { } bytes)
        {
            return bytes;
        }

        if (read.Problem is { } problem)
        {
            KeepAside(problem);
        }

        return null;
    }

    /// <summary>The file as loaded cannot be understood: it is kept aside for a look, and the next save starts a new one.</summary>
    public void KeepAside(string problem)
    {
        var aside = DamagedFiles.MoveAside(Path, time, out var failure);
        log.Error($"{Name} is damaged ({problem}); {DamagedFiles.Describe(aside, failure)}; starting a new one");
    }

    /// <summary>Hands the content to the writer thread (copied) and returns at once.</summary>
    public void Save(ReadOnlySpan<byte> content)
    {
        lock (gate)
        {
            pending.ResetWrittenCount();
            pending.Write(content);
            hasPending = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until everything saved is written or has failed; true when the newest content is on the disk.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            while (hasPending || busy)
            {
                Monitor.Wait(gate);
            }

            return !lastFailed;
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
    }

    private void Run()
    {
        while (true)
        {
            lock (gate)
            {
                while (!hasPending && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (!hasPending)
                {
                    return;
                }

                (pending, writing) = (writing, pending);
                hasPending = false;
                busy = true;
            }

            var ok = TryWrite(writing.WrittenSpan);
            lock (gate)
            {
                busy = false;
                lastFailed = !ok;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool TryWrite(ReadOnlySpan<byte> content)
    {
        try
        {
            if (clearance?.Check() is { } refusal)
            {
                throw new IOException(refusal);
            }

            files.Write(Path, content);
            if (failing)
            {
                failing = false;
                log.Info($"Saving {Path} works again");
            }

            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log.Error($"Saving {Path} failed ({fault.Message}); the previous file is intact and the next save tries again");
            }

            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }
}
