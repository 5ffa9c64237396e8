namespace Brivane.Advertising;

/// <summary>Which network a screen asks next when both can serve: the values of its <c>Ads_mode</c>.</summary>
public static class AdTurn
{
    /// <summary>The video network next (every screen starts here).</summary>
    public const int VideoNetwork = 0;

    /// <summary>The primary network next.</summary>
    public const int PrimaryNetwork = 1;
}
