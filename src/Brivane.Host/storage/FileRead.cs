namespace Brivane.Platform.Storage;

/// <summary>What reading a whole file gave: its bytes, nothing because it is missing, or why it cannot be used.</summary>
public readonly struct FileRead
{
    private FileRead(byte[]? bytes, string? problem)
    {
        Bytes = bytes;
        Problem = problem;
    }

    public static FileRead Missing => default;

    /// <summary>The content; null when the file is missing or refused.</summary>
    public byte[]? Bytes { get; }

    /// <summary>Why the file cannot be used ("is a FIFO, not a regular file"); null when it was read or is missing.</summary>
    public string? Problem { get; }

    public bool IsMissing => Bytes is null && Problem is null;

    public static FileRead Of(byte[] bytes) => new(bytes, null);

    public static FileRead Refused(string problem) => new(null, problem);
}
