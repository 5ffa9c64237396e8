namespace Brivane.Platform.Ads;

/// <summary>Where the application went, as the primary client's application-state notifier reports it.</summary>
public enum AppState
{
    Foreground,
    Background,
}
