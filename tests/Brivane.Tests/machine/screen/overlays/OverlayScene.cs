using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Machine.Screen.Overlays;

/// <summary>
/// A screen holding one overlay built by its template, on the game's templates (so the coin burst exists),
/// with a clean set of process statics and a capturing log. The overlay's node is shown or hidden as its
/// template leaves it; the first frame has run.
/// </summary>
public sealed class OverlayScene<T>
    where T : Component
{
    public OverlayScene(Func<Node, T> build, Action<Node>? under = null)
    {
        GameStatics.ResetAll();
        TestServices.Install(log: Log);
        var templates = GameTemplates.CreateRegistry();
        T? built = null;
        templates.Register("Test/Screen", root =>
        {
            under?.Invoke(root);
            built = build(root);
        });
        Driver = new SceneDriver(templates);
        Screen = Driver.Engine.Create("Test/Screen")!;
        Overlay = built!;
        Driver.Frame(0.0);
    }

    public CapturingLog Log { get; } = new();

    public SceneDriver Driver { get; }

    public Node Screen { get; }

    public T Overlay { get; }

    /// <summary>Shows the overlay and runs one frame of no time, so its start has run before a test acts.</summary>
    public void ShowAndStart()
    {
        Overlay.Node.Show();
        Driver.Frame(0.0);
    }
}
