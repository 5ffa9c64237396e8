namespace Brivane.Platform.Ads;

/// <summary>Why the secondary video network failed to initialise; the logs print the name.</summary>
public enum VideoAdsInitializationError
{
    UNKNOWN,
    INTERNAL_ERROR,
    INVALID_ARGUMENT,
    AD_BLOCKER_DETECTED,
}
