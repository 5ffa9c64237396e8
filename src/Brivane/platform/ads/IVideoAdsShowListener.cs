/*
 * Receives the course of one video show: either a failure, or a start, possible clicks and a
 * completion whose state tells watched from skipped.
 */
namespace Brivane.Platform.Ads;

public interface IVideoAdsShowListener
{
    void OnShowFailure(string adUnitId, VideoAdsShowError error, string message);

    void OnShowStart(string adUnitId);

    void OnShowClick(string adUnitId);

    void OnShowComplete(string adUnitId, VideoAdsShowCompletionState state);
}
