namespace Brivane.Platform.Ads;

/// <summary>Hands what a video network's card reports to the show listener, on the network's thread.</summary>
internal sealed class DemoVideoShow(DemoAdNetworks network, string adUnitId, IVideoAdsShowListener listener) : IDemoAdCardListener
{
    public void CardOpened() => network.Post(() => listener.OnShowStart(adUnitId));

    public void CardClicked() => network.Post(() => listener.OnShowClick(adUnitId));

    public void CardWatched()
    {
    }

    public void CardClosed(bool watched) =>
        network.Post(() => listener.OnShowComplete(adUnitId, watched ? VideoAdsShowCompletionState.COMPLETED : VideoAdsShowCompletionState.SKIPPED));
}
