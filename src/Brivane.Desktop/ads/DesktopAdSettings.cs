using Brivane.Advertising;
using Brivane.Platform.Ads;

namespace Brivane.Desktop.Advertising;

/// <summary>What the desktop game's demo ad networks run with: their behaviour and an optional preview of advertisements.</summary>
public sealed record DesktopAdSettings(DemoAdOptions Demo, IReadOnlyList<AdPreviewKind> Preview)
{
    public static readonly DesktopAdSettings Default = new(new DemoAdOptions(), []);
}
