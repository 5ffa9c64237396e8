/*
 * Answers initialise, load and show requests with simulated results, whose delays and failures
 * come from the shared DemoAdNetworks. The calls build on each other: Initialize sets a flag once
 * its delay ends, a successful Load puts the unit in a set, and Show takes it out again before
 * opening a card on the network's stage. From then on a DemoVideoShow passes the card's events to
 * the show listener.
 */
namespace Brivane.Platform.Ads;

/// <summary>The demo video network's client: units load after a delay, and a loaded unit can be shown once.</summary>
public sealed class DemoVideoAdClient : IVideoAdClient
{
    private readonly DemoAdNetworks network;
    private readonly Lock gate = new();
    private readonly HashSet<string> loadedUnits = new(StringComparer.Ordinal);
    /// <summary>
    /// Set in a network callback and read by Load and TakeForShow outside the gate, so it is
    /// volatile to make the write visible to them.
    /// </summary>
    private volatile bool initialized;

    internal DemoVideoAdClient(DemoAdNetworks network) => this.network = network;

    public void Initialize(string gameId, bool testMode, IVideoAdsInitializationListener listener) =>
        network.After(network.Options.LoadDelayMin, () =>
        {
            if (string.IsNullOrWhiteSpace(gameId))
            {
                listener.OnInitializationFailed(VideoAdsInitializationError.INVALID_ARGUMENT, "The game id is empty.");
                return;
            }

            initialized = true;
            listener.OnInitializationComplete();
        });

    public void Load(string adUnitId, IVideoAdsLoadListener listener)
    {
        lock (gate)
        {
            // A new request gives up the earlier load at once, so Show answers NOT_READY until a
            // load succeeds again.
            loadedUnits.Remove(adUnitId);
        }

        if (!initialized)
        {
            network.Post(() => listener.OnAdFailedToLoad(adUnitId, VideoAdsLoadError.INITIALIZE_FAILED, "The network is not initialised."));
            return;
        }

        network.Load(failed =>
        {
            if (failed)
            {
                var noFill = network.Options.Mode == DemoAdMode.Off;
                listener.OnAdFailedToLoad(
                    adUnitId,
                    noFill ? VideoAdsLoadError.NO_FILL : VideoAdsLoadError.INTERNAL_ERROR,
                    noFill ? "No fill for this unit." : "The load failed.");
                return;
            }

            lock (gate)
            {
                loadedUnits.Add(adUnitId);
            }

            listener.OnAdLoaded(adUnitId);
        });
    }

    public void Show(string adUnitId, IVideoAdsShowListener listener)
    {
        // The unit is spent here, before the later checks: if the video then fails or another ad
        // is open, it must be loaded again.
        var fault = TakeForShow(adUnitId);
        if (fault is null && network.ShowFails())
        {
            fault = (VideoAdsShowError.VIDEO_PLAYER_ERROR, "The video failed to play.");
        }

        if (fault is null)
        {
            var kind = network.Options.RewardedVideoUnits.Contains(adUnitId) ? DemoAdKind.VideoRewarded : DemoAdKind.VideoInterstitial;
            if (!network.Stage.TryOpen(network.CreateCard(kind, adUnitId, new DemoVideoShow(network, adUnitId, listener))))
            {
                fault = (VideoAdsShowError.ALREADY_SHOWING, "Another ad is already showing.");
            }
        }

        if (fault is { } failure)
        {
            network.Post(() => listener.OnShowFailure(adUnitId, failure.Error, failure.Message));
        }
    }

    /// <summary>The network's banner is never shown in this game, so there is nothing to hide.</summary>
    public void HideBanner()
    {
    }

    private (VideoAdsShowError Error, string Message)? TakeForShow(string adUnitId)
    {
        if (!initialized)
        {
            return (VideoAdsShowError.NOT_INITIALIZED, "The network is not initialised.");
        }

        lock (gate)
        {
            // Test and removal are one step under the gate, so of two Shows racing for one loaded
            // unit only one gets null, which means no fault.
            return loadedUnits.Remove(adUnitId) ? null : (VideoAdsShowError.NOT_READY, "The unit is not loaded.");
        }
    }
}
