namespace Brivane.Platform;

/// <summary>A random source taken by value for a run of draws; <see cref="Finish"/> ends the run and keeps where it stands.</summary>
public interface IRandomRun : IRandom
{
    /// <summary>Puts the source's state back where its next draws will find it.</summary>
    void Finish();
}
