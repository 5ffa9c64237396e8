namespace Brivane.Platform.Ads;

/// <summary>
/// The two ad networks' clients that the advertising components reach. The host installs the real ones
/// before the first scene starts; until then (and with ads switched off) a client that never answers.
/// </summary>
public static class AdClients
{
    public static IPrimaryAdClient Primary { get; set; } = SilentAdClient.Instance;

    public static IVideoAdClient Video { get; set; } = SilentAdClient.Instance;
}
