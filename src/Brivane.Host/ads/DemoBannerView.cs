namespace Brivane.Platform.Ads;

/// <summary>A demo banner view: loads after a delay on the network's thread, then shows as a strip at the bottom until hidden.</summary>
public sealed class DemoBannerView : IBannerView
{
    private readonly DemoAdNetworks network;
    private volatile bool loaded;
    private volatile bool hidden;
    private volatile bool destroyed;

    internal DemoBannerView(DemoAdNetworks network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Loaded, not hidden and not destroyed: drawn over the game.</summary>
    public bool IsVisible => loaded && !hidden && !destroyed;

    public void LoadAd(AdRequest request) =>
        network.Load(failed =>
        {
            if (destroyed)
            {
                return;
            }

            if (failed)
            {
                OnBannerAdLoadFailed?.Invoke(network.PrimaryLoadError());
                return;
            }

            loaded = true;
            OnBannerAdLoaded?.Invoke();
        });

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        destroyed = true;
        network.Stage.ClearBanner(this);
    }

    /// <summary>A click on the strip opens and closes the advertiser's page, as a real banner reports it.</summary>
    internal void Clicked() =>
        network.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        });
}
