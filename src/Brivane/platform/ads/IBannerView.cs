namespace Brivane.Platform.Ads;

/// <summary>A banner view of the primary client. Events may be raised on any thread.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    event Action<AdError>? OnBannerAdLoadFailed;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
