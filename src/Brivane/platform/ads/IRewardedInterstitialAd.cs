namespace Brivane.Platform.Ads;

public interface IRewardedInterstitialAd : IFullScreenAd
{
    /// <summary>Shows the advertisement; <paramref name="onUserEarnedReward"/> runs only when it was watched to the end.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
