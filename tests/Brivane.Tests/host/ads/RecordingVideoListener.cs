/*
 * Flattens the initialisation, load and show callbacks into one list of text lines in order of
 * arrival, so a test can compare whole sequences. Each callback goes through Add; error messages
 * are dropped, and only the unit and the error or state are kept.
 */
using Brivane.Platform.Ads;

namespace Brivane.Tests.Platform.Ads;

/// <summary>Records every video network callback as a line, with whether it came on the networks' thread.</summary>
public sealed class RecordingVideoListener(AdWorkerThread worker) : IVideoAdsInitializationListener, IVideoAdsLoadListener, IVideoAdsShowListener
{
    private readonly List<string> events = new();

    public IReadOnlyList<string> Events
    {
        get
        {
            lock (events)
            {
                // A copy made under the lock lets a test enumerate while callbacks go on adding
                // lines.
                return events.ToArray();
            }
        }
    }

    public bool AllOnWorker { get; private set; } = true;

    public void OnInitializationComplete() => Add("init");

    public void OnInitializationFailed(VideoAdsInitializationError error, string message) => Add($"init failed {error}");

    public void OnAdLoaded(string adUnitId) => Add($"loaded {adUnitId}");

    public void OnAdFailedToLoad(string adUnitId, VideoAdsLoadError error, string message) => Add($"load failed {adUnitId} {error}");

    public void OnShowFailure(string adUnitId, VideoAdsShowError error, string message) => Add($"show failed {adUnitId} {error}");

    public void OnShowStart(string adUnitId) => Add($"start {adUnitId}");

    public void OnShowClick(string adUnitId) => Add($"click {adUnitId}");

    public void OnShowComplete(string adUnitId, VideoAdsShowCompletionState state) => Add($"complete {adUnitId} {state}");

    private void Add(string line)
    {
        // Only ever and-ed, so a single callback on another thread leaves it false for good.
        AllOnWorker &= worker.IsCurrent;
        lock (events)
        {
            events.Add(line);
        }
    }
}
