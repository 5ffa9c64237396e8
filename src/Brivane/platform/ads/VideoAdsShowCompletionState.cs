namespace Brivane.Platform.Ads;

/// <summary>How a show of the secondary video network ended.</summary>
public enum VideoAdsShowCompletionState
{
    SKIPPED,
    COMPLETED,
    UNKNOWN,
}
