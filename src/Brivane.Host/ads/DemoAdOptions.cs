namespace Brivane.Platform.Ads;

/// <summary>Settings of the local demo networks: their behaviour and the lengths of their advertisements.</summary>
public sealed record DemoAdOptions
{
    /// <summary>
    /// The longest a card may play (and the longest skip delay): every card then ends well inside the
    /// 60 s a screen waits for an advertisement before it gives up, with room for the show to start.
    /// </summary>
    public const double LongestCardSeconds = 50;

    public DemoAdMode Mode { get; init; } = DemoAdMode.Demo;

    /// <summary>A load completes after a random delay between these two.</summary>
    public TimeSpan LoadDelayMin { get; init; } = TimeSpan.FromMilliseconds(300);

    public TimeSpan LoadDelayMax { get; init; } = TimeSpan.FromMilliseconds(1500);

    /// <summary>Length of a rewarded video (primary rewarded, rewarded interstitial, video network rewarded).</summary>
    public double RewardedSeconds { get; init; } = 10;

    /// <summary>Length of an interstitial or app-open advertisement.</summary>
    public double InterstitialSeconds { get; init; } = 6;

    /// <summary>How long an interstitial, rewarded interstitial or app-open advertisement plays before it can be skipped.</summary>
    public double SkipAfterSeconds { get; init; } = 3;

    /// <summary>In flaky mode, the chance in percent that a load or a show fails.</summary>
    public int FlakyFailPercent { get; init; } = 30;

    /// <summary>The video network's units that are rewarded videos (the others are skippable interstitials).</summary>
    public IReadOnlyList<string> RewardedVideoUnits { get; init; } = ["rewardedVideo"];

    /// <summary>The faults in these settings, one text each; empty when they can be used.</summary>
    public IReadOnlyList<string> Validate()
    {
        var faults = new List<string>();
        if (LoadDelayMin < TimeSpan.Zero || LoadDelayMax < LoadDelayMin || LoadDelayMax > TimeSpan.FromMinutes(1))
        {
            faults.Add("load delays must satisfy 0 <= min <= max <= 60000 ms");
        }

        if (!(RewardedSeconds is > 0 and <= LongestCardSeconds) || !(InterstitialSeconds is > 0 and <= LongestCardSeconds))
        {
            faults.Add($"advertisement lengths must be above 0 and at most {LongestCardSeconds} s");
        }

        if (!(SkipAfterSeconds >= 0 && SkipAfterSeconds <= InterstitialSeconds))
        {
            faults.Add("the skip delay must be between 0 and the interstitial length");
        }

        if (FlakyFailPercent is < 0 or > 100)
        {
            faults.Add("the flaky failure chance must be between 0 and 100 percent");
        }

        return faults;
    }
}
