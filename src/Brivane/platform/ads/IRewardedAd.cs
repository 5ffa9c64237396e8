namespace Brivane.Platform.Ads;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the video; <paramref name="onUserEarnedReward"/> runs only when it was watched to the end.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
