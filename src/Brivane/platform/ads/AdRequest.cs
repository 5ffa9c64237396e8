namespace Brivane.Platform.Ads;

/// <summary>A request for one advertisement, with optional targeting keywords.</summary>
public sealed class AdRequest
{
    public AdRequest(params string[] keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }
}
