namespace Brivane.Platform.Ads;

/// <summary>
/// What every full-screen advertisement of the primary client offers. Events may be raised on any
/// thread; handlers must not assume the frame thread.
/// </summary>
public interface IFullScreenAd
{
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action<AdValue>? OnAdPaid;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    /// <summary>True while the advertisement is loaded, unused and not expired.</summary>
    bool CanShowAd();

    /// <summary>Releases the advertisement; it can no longer be shown.</summary>
    void Destroy();
}
