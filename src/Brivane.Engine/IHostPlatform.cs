namespace Brivane.Platform.Runtime;

/// <summary>The device services beyond drawing, input and sound.</summary>
public interface IHostPlatform
{
    /// <summary>The system language, read once at start (<see cref="SystemLanguageReader"/>).</summary>
    SystemLanguage Language { get; }

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    /// <summary>
    /// Opens the page in the default browser, started directly (never through a shell). Only called with
    /// absolute http and https addresses; <see cref="WebPage"/> checks them first.
    /// </summary>
    void OpenWebPage(Uri address);

    /// <summary>A request for a display of this many pixels; a desktop window may keep the player's size.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>True while the game fills the screen (the settings panel's switch, or the window's own key).</summary>
    bool IsFullScreen { get; }

    /// <summary>Fills the screen or goes back to a window, from the next frame on.</summary>
    void SetFullScreen(bool on);

    /// <summary>False keeps the display from dimming or sleeping while the game runs.</summary>
    void SetSleepAllowed(bool allowed);
}
