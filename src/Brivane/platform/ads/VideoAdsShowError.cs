namespace Brivane.Platform.Ads;

/// <summary>Why a show of the secondary video network failed; the logs print the name.</summary>
public enum VideoAdsShowError
{
    UNKNOWN,
    NOT_INITIALIZED,
    NOT_READY,
    VIDEO_PLAYER_ERROR,
    INVALID_ARGUMENT,
    NO_CONNECTION,
    ALREADY_SHOWING,
    INTERNAL_ERROR,
}
