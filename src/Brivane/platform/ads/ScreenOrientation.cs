namespace Brivane.Platform.Ads;

/// <summary>The orientation an app-open advertisement is loaded for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
