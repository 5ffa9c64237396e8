namespace Brivane.Platform.Storage;

/// <summary>What the store's writer asks before each write: may this process write the data folder's files now?</summary>
public interface ISaveClearance
{
    /// <summary>Null when the write may go ahead; else why not (this write fails, a later one asks again).</summary>
    string? Check();

    /// <summary>Set once another process was found owning the folder: no later save may write, ever.</summary>
    string? Revoked { get; }
}
