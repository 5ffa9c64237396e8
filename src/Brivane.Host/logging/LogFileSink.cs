using System.Text;

namespace Brivane.Platform.Logging;

/// <summary>
/// The log file with rotation: when the next line would take the file past its limit, brivane.log
/// becomes brivane.log.1 (and .1 becomes .2, and so on), so the log never grows without bound.
/// Used by one thread only, the log's background writer.
/// </summary>
internal sealed class LogFileSink : IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private readonly long maxBytes;
    private readonly int keptFiles;
    private StreamWriter? writer;
    private long length;

    public LogFileSink(string path, long maxBytes, int keptFiles)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.keptFiles = keptFiles;
    }

    public string Path => path;

    /// <summary>Appends one line; throws on any file-system fault, which the caller turns into a console fallback.</summary>
    public void WriteLine(string line)
    {
        var bytes = Utf8.GetByteCount(line) + 1;
        if (writer is null)
        {
            Open();
        }

        if (length > 0 && length + bytes > maxBytes)
        {
            Rotate();
        }

        writer!.Write(line);
        writer.Write('\n');
        length += bytes;
    }

    /// <summary>Hands what was written to the operating system (not to the disk: a log line is not worth a sync).</summary>
    public void Flush() => writer?.Flush();

    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The file was already failing; the log has said so on the console.
        }

        writer = null;
    }

    private void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        length = stream.Length;
        writer = new StreamWriter(stream, Utf8) { AutoFlush = false };
    }

    private void Rotate()
    {
        writer!.Dispose();
        writer = null;
        for (var i = keptFiles; i >= 1; i--)
        {
            var from = i == 1 ? path : $"{path}.{i - 1}";
            if (File.Exists(from))
            {
                File.Move(from, $"{path}.{i}", overwrite: true);
            }
        }

        if (keptFiles == 0)
        {
            File.Delete(path);
        }

        Open();
    }
}
