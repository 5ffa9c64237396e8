namespace Brivane.Desktop;

/// <summary>Another game process holds the data folder; starting a second one could lose coins.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"another Brivane is already running with the data folder {folder}; close it first, or start this one with --data-dir")
{
    public string Folder { get; } = folder;
}
