namespace Brivane.Platform.Ads;

/// <summary>An error of the primary ad client: a short message and a full description.</summary>
public sealed record AdError(int Code, string Message, string Description)
{
    public string GetMessage() => Message;

    public override string ToString() => Description;
}
