namespace Brivane.Advertising;

/// <summary>What the player is told about an advertisement that gave nothing.</summary>
public enum AdNotice
{
    None = 0,

    /// <summary>An advertisement was asked for but could not be shown.</summary>
    ShowFailed,

    /// <summary>A rewarded advertisement was closed before its end, so it earned nothing.</summary>
    ClosedEarly,
}
