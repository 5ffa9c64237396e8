namespace Brivane.Machine.Screen;

/// <summary>The states of the way out, by their exact texts: the same in both machines' state tables.</summary>
public abstract partial class MachinePlayScreen
{
    /// <summary>The exit question was answered GO: what was won is settled and the summary shown.</summary>
    public const string PA_GoLobby = "PA_GoLobby";

    /// <summary>The summary waits for its Next.</summary>
    public const string PA_WaitShowAds = "PA_WaitShowAds";

    /// <summary>Next was pressed: the wait before the way-out interstitial begins.</summary>
    public const string Pa_GoLobby01 = "Pa_GoLobby01";

    /// <summary>The wait before the way-out interstitial.</summary>
    public const string Pa_GoLobby02 = "Pa_GoLobby02";

    /// <summary>The way-out interstitial plays; the lobby follows.</summary>
    public const string ExitGame = "ExitGame";
}
