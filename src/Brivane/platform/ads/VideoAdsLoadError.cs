namespace Brivane.Platform.Ads;

/// <summary>Why a unit of the secondary video network failed to load; the logs print the name.</summary>
public enum VideoAdsLoadError
{
    UNKNOWN,
    INITIALIZE_FAILED,
    INTERNAL_ERROR,
    INVALID_ARGUMENT,
    NO_FILL,
    TIMEOUT,
}
