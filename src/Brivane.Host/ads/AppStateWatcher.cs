using Brivane.Platform.Runtime;

namespace Brivane.Platform.Ads;

/// <summary>
/// Turns the window's minimised state into the primary client's application-state notices: background
/// when the window is minimised, foreground when it is restored.
/// </summary>
public sealed class AppStateWatcher : Component
{
    private Func<bool> isMinimised = () => false;
    private Action<AppState> notify = _ => { };
    private bool wasMinimised;

    public void Watch(Func<bool> minimised, Action<AppState> onChange)
    {
        isMinimised = minimised;
        notify = onChange;
        wasMinimised = minimised();
    }

    protected override void OnFrame()
    {
        var minimised = isMinimised();
        if (minimised == wasMinimised)
        {
            return;
        }

        wasMinimised = minimised;
        notify(minimised ? AppState.Background : AppState.Foreground);
    }
}
