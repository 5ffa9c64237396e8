namespace Brivane.Platform.Ads;

public interface IAppOpenAd : IFullScreenAd
{
    void Show();

    /// <summary>A text description of the response that served the advertisement.</summary>
    string GetResponseInfo();
}
