/*
 * Stands in for the device by storing each request instead of acting on it: pages pile up in a
 * list, the other setters keep only their latest value. Once Quit is called,
 * HeadlessBackend.BeginFrame returns false.
 */
namespace Brivane.Platform.Runtime;

/// <summary>Device services for tests: the language is set by the test and every request is recorded.</summary>
public sealed class HeadlessHost : IHostPlatform
{
    public SystemLanguage Language { get; set; } = SystemLanguage.Other;

    public bool QuitRequested { get; private set; }

    public List<Uri> OpenedPages { get; } = new();

    public (int Width, int Height, bool FullScreen)? Resolution { get; private set; }

    /// <summary>
    /// Null until the first SetSleepAllowed call, which tells "never asked" from "asked for false".
    /// </summary>
    public bool? SleepAllowed { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenWebPage(Uri address) => OpenedPages.Add(address);

    public void SetResolution(int width, int height, bool fullScreen) => Resolution = (width, height, fullScreen);

    public void SetSleepAllowed(bool allowed) => SleepAllowed = allowed;

    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool on) => IsFullScreen = on;
}
