using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Brivane.Platform.Logging;

/// <summary>
/// The desktop debug log: timestamped single lines to the console and to a rotated log file. Callers
/// only enqueue; one background thread formats and writes, so a frame never waits on the disk or on a
/// slow terminal. When the file cannot be written the log says so once on the console and carries on
/// there. Safe to call from any thread (ad clients may log from theirs).
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "brivane.log";

    public const long DefaultMaxBytes = 1024 * 1024;

    public const int DefaultKeptFiles = 2;

    /// <summary>The longest text of one line: a huge value cannot make one line outgrow the rotation.</summary>
    public const int MaxLineChars = 4096;

    private readonly BlockingCollection<Entry> queue = new(new ConcurrentQueue<Entry>());
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private readonly Thread thread;
    private readonly StringBuilder text = new(256);
    private LogFileSink? file;
    private bool disposed;

    /// <param name="filePath">The log file, or null for the console only.</param>
    /// <param name="console">Where console lines go (the host's standard error stream).</param>
    /// <param name="time">The clock of the timestamps.</param>
    public FileLog(string? filePath, TextWriter console, TimeProvider time, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        this.console = console;
        this.time = time;
        file = filePath is null ? null : new LogFileSink(filePath, maxBytes, keptFiles);
        thread = new Thread(Run) { IsBackground = true, Name = "Brivane log writer" };
        thread.Start();
    }

    /// <summary>Information lines are dropped while this is false; error lines are always kept.</summary>
    public bool IsInfoEnabled { get; set; } = true;

    /// <summary>False once the log file has failed and the log writes to the console only.</summary>
    public bool IsWritingFile => Volatile.Read(ref file) is not null;

    public void Info(string line)
    {
        if (IsInfoEnabled)
        {
            Enqueue(new Entry(time.GetUtcNow(), isError: false, line, done: null));
        }
    }

    public void Error(string line) => Enqueue(new Entry(time.GetUtcNow(), isError: true, line, done: null));

    /// <summary>Waits until every line logged before the call is written to the console and handed to the file.</summary>
    public void Flush()
    {
        using var done = new ManualResetEventSlim();
        if (TryAdd(new Entry(default, isError: false, line: string.Empty, done)))
        {
            done.Wait();
        }
    }

    /// <summary>Writes every pending line, closes the file and stops the writer; later lines go straight to the console.</summary>
    public void Dispose()
    {
        lock (queue)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            queue.CompleteAdding();
        }

        thread.Join();
        queue.Dispose();
    }

    private void Enqueue(in Entry entry)
    {
        if (!TryAdd(entry))
        {
            // After Dispose there is no writer thread: write in place rather than lose the line.
            lock (text)
            {
                WriteToConsole(Format(entry));
            }
        }
    }

    private bool TryAdd(in Entry entry)
    {
        lock (queue)
        {
            if (disposed)
            {
                return false;
            }

            queue.Add(entry);
            return true;
        }
    }

    private void Run()
    {
        foreach (var entry in queue.GetConsumingEnumerable())
        {
            if (entry.Done is not null)
            {
                FlushOutputs();
                entry.Done.Set();
                continue;
            }

            Write(entry);
            if (queue.Count == 0)
            {
                FlushOutputs();
            }
        }

        FlushOutputs();
        file?.Dispose();
    }

    private void Write(in Entry entry)
    {
        string line;
        lock (text)
        {
            line = Format(entry);
            WriteToConsole(line);
        }

        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            FallBackToConsole(fault);
        }
    }

    private void FlushOutputs()
    {
        lock (text)
        {
            try
            {
                console.Flush();
            }
            catch (IOException)
            {
                // A closed terminal or pipe: the file still gets the lines.
            }
        }

        if (file is null)
        {
            return;
        }

        try
        {
            file.Flush();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            FallBackToConsole(fault);
        }
    }

    private void FallBackToConsole(Exception fault)
    {
        var failed = file!;
        Volatile.Write(ref file, null);
        failed.Dispose();
        var notice = new Entry(time.GetUtcNow(), isError: true, $"Log file {failed.Path} cannot be written ({fault.Message}); logging to the console only", done: null);
        lock (text)
        {
            WriteToConsole(Format(notice));
        }
    }

    private void WriteToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed terminal or pipe: the file still gets the lines.
        }
    }

    /// <summary>"2026-12-23T04:30:00.123Z INFO  text": one line of bounded length with no control character, whatever the text holds.</summary>
    private string Format(in Entry entry)
    {
        text.Clear();
        text.Append(entry.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        text.Append(entry.IsError ? " ERROR " : " INFO  ");
        LogText.AppendEscaped(text, entry.Line, MaxLineChars, lineBreaksAsSpaces: true);
        return text.ToString();
    }

    private readonly struct Entry(DateTimeOffset time, bool isError, string line, ManualResetEventSlim? done)
    {
        public DateTimeOffset Time { get; } = time;

        public bool IsError { get; } = isError;

        public string Line { get; } = line;

        public ManualResetEventSlim? Done { get; } = done;
    }
}
