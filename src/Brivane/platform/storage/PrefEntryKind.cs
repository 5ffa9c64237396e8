namespace Brivane.Platform.Storage;

/// <summary>What a preference entry holds.</summary>
public enum PrefEntryKind
{
    Absent,
    Int,
    String,
}
