/*
 * Carries one loaded advertisement through its single show and turns what happens to its card into
 * client callbacks. ShowCore claims the advertisement and queues a card on the stage with this
 * object as its listener; the listener methods then post the matching event or reward through the
 * network. A show that is refused or fails is reported by OnAdFullScreenContentFailed, not by an
 * exception.
 */
namespace Brivane.Platform.Ads;

/// <summary>
/// A loaded demo advertisement of the primary network, of any full-screen kind. It can be shown once;
/// its events are raised on the network's thread, in the order a real client sends them.
/// </summary>
public sealed class DemoFullScreenAd : IInterstitialAd, IRewardedAd, IRewardedInterstitialAd, IAppOpenAd, IDemoAdCardListener
{
    private readonly DemoAdNetworks network;
    /// <summary>
    /// 0 until the first show claims the advertisement, then 1 for good.
    /// </summary>
    private int used;
    private volatile bool destroyed;
    /// <summary>
    /// Stays null for a show without a reward callback, and CardWatched then pays nothing.
    /// </summary>
    private Action<Reward>? onReward;

    internal DemoFullScreenAd(DemoAdNetworks network, DemoAdKind kind, string unitId)
    {
        this.network = network;
        Kind = kind;
        UnitId = unitId;
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public DemoAdKind Kind { get; }

    public string UnitId { get; }

    public bool CanShowAd() => Volatile.Read(ref used) == 0 && !destroyed;

    /// <summary>
    /// Only blocks later shows: a card already queued or playing goes on, and its events still
    /// arrive.
    /// </summary>
    public void Destroy() => destroyed = true;

    public string GetResponseInfo() => $"{{ \"network\": \"demo\", \"unit\": \"{UnitId}\", \"kind\": \"{Kind}\" }}";

    public void Show() => ShowCore(null);

    public void Show(Action<Reward> onUserEarnedReward) => ShowCore(onUserEarnedReward);

    /// <summary>
    /// One posted action raises all three, which fixes their order: opened, impression, paid.
    /// </summary>
    void IDemoAdCardListener.CardOpened() =>
        network.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(DemoAdNetworks.PaidMicros(Kind), "USD"));
        });

    void IDemoAdCardListener.CardClicked() => network.Post(() => OnAdClicked?.Invoke());

    void IDemoAdCardListener.CardWatched()
    {
        var pay = onReward;
        if (pay is not null)
        {
            network.Post(() => pay(new Reward("coins", 1)));
        }
    }

    void IDemoAdCardListener.CardClosed(bool watched) => network.Post(() => OnAdFullScreenContentClosed?.Invoke());

    /// <summary>
    /// A show that fails after the claim still uses the advertisement up, so the caller has to load
    /// another.
    /// </summary>
    private void ShowCore(Action<Reward>? onUserEarnedReward)
    {
        // Taken whole, so two shows asked for at once from two threads cannot both open the advertisement.
        string? fault = destroyed ? "The ad has been destroyed." : Interlocked.Exchange(ref used, 1) == 1 ? "The ad has already been shown." : null;
        if (fault is null)
        {
            // Stored before TryOpen, because once the card is queued the frame thread may open it
            // at any moment.
            onReward = onUserEarnedReward;
            if (network.ShowFails())
            {
                fault = "The ad failed to play.";
            }
            else if (!network.Stage.TryOpen(network.CreateCard(Kind, UnitId, this)))
            {
                fault = "Another ad is already showing.";
            }
        }

        if (fault is not null)
        {
            var error = DemoAdNetworks.PrimaryError(fault);
            network.Post(() => OnAdFullScreenContentFailed?.Invoke(error));
        }
    }
}
