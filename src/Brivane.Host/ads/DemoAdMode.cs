namespace Brivane.Platform.Ads;

/// <summary>How the local demo networks behave.</summary>
public enum DemoAdMode
{
    /// <summary>Loads fill and shows open, as a healthy network.</summary>
    Demo,

    /// <summary>Every load finds no fill: nothing is ever offered.</summary>
    Off,

    /// <summary>Loads and shows fail at random.</summary>
    Flaky,
}
