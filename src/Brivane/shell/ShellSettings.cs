namespace Brivane.Shell;

/// <summary>
/// What the host tells the shell about this installation: the address the lobby's more-games button opens,
/// and the folders the privacy notice names. Set once by the host before the first scene.
/// </summary>
public static class ShellSettings
{
    /// <summary>The project's page, until a setting names another.</summary>
    public const string DefaultMoreGamesAddress = "https://brivane.example/games";

    /// <summary>An http or https address; anything else is refused when the button is pressed.</summary>
    public static string MoreGamesAddress = DefaultMoreGamesAddress;

    /// <summary>The folder of the saved state and the log; empty when the host does not say.</summary>
    public static string DataFolder = string.Empty;

    /// <summary>The folder of the settings files the player may write; empty when the host does not say.</summary>
    public static string ConfigFolder = string.Empty;

    public static void ResetToStart()
    {
        MoreGamesAddress = DefaultMoreGamesAddress;
        DataFolder = string.Empty;
        ConfigFolder = string.Empty;
    }
}
