namespace Brivane.Advertising;

/// <summary>The progress codes of an app-open show, as <see cref="AppOpenAdManager.NowShowStep"/> publishes them.</summary>
public static class AppOpenShowStep
{
    /// <summary>No show was tried yet.</summary>
    public const int None = 0;

    /// <summary>A show was asked of the network.</summary>
    public const int Started = 1;

    /// <summary>The advertisement covers the screen.</summary>
    public const int Opened = 2;

    /// <summary>The player closed it.</summary>
    public const int Closed = 3;

    /// <summary>It failed to open.</summary>
    public const int FailedToOpen = 4;

    /// <summary>A show was asked for with no advertisement held (or one too old).</summary>
    public const int NothingToShow = 99;

    /// <summary>The last load failed.</summary>
    public const int LoadFailed = 999;

    /// <summary>The codes past <see cref="Opened"/>: the show is over, whichever way it ended.</summary>
    public static bool IsOver(int step) => step > Opened;
}
