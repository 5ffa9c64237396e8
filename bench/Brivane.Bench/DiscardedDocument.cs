using Brivane.Platform.Storage;

namespace Brivane.Bench;

/// <summary>A record file that starts empty and drops what it is handed: the save is built as in the game, nothing is written.</summary>
internal sealed class DiscardedDocument : IDocumentFile
{
    public byte[]? Load() => null;

    public void KeepAside(string problem)
    {
    }

    public void Save(ReadOnlySpan<byte> content)
    {
    }
}
