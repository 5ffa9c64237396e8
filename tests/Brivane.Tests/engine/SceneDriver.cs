using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Runtime;

/// <summary>Drives an engine on the headless backend frame by frame: a flow test reads as steps, acts and asserts.</summary>
public sealed class SceneDriver
{
    /// <param name="templates">The templates (the game's by default).</param>
    /// <param name="log">The engine's log (the installed one by default).</param>
    public SceneDriver(TemplateRegistry? templates = null, ILog? log = null)
    {
        Engine = new Engine(Backend.Audio, Backend.Host, GameTemplates.Content(templates), log ?? Services.Log);
    }

    public HeadlessBackend Backend { get; } = new();

    public Engine Engine { get; }

    /// <summary>A driver on the game's templates with <paramref name="path"/> created.</summary>
    public static SceneDriver Start(string path, out Node screen)
    {
        var driver = new SceneDriver();
        screen = driver.Engine.Create(path) ?? throw new InvalidOperationException("No template " + path);
        return driver;
    }

    /// <summary>One frame of <paramref name="seconds"/> (a 60th of a second by default).</summary>
    public void Frame(double? seconds = null)
    {
        if (seconds is { } s)
        {
            Backend.SetNextElapsed(s);
        }

        if (!Backend.BeginFrame(out var input))
        {
            throw new InvalidOperationException("The backend has quit.");
        }

        Engine.Step(input);
        Backend.Present(Engine.DrawList);
    }

    public void Frames(int count, double? seconds = null)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    /// <summary>Frames of exactly one fixed step each, so every frame runs exactly one fixed step.</summary>
    public void FixedSteps(int count) => Frames(count, Engine.FixedStep);

    /// <summary>Frames of a 60th of a second until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds)
    {
        var end = Engine.Time + seconds;
        while (Engine.Time < end)
        {
            Frame();
        }
    }

    /// <summary>The node at <paramref name="path"/> below the scene root.</summary>
    public Node Node(string path) => Engine.Root.Find(path) ?? throw new InvalidOperationException("No node at " + path);

    /// <summary>Presses and releases the pointer on the centre of the node at <paramref name="path"/> (two frames).</summary>
    public void Click(string path)
    {
        Press(path);
        Release();
    }

    /// <summary>Moves the pointer to the node's centre and presses it (one frame; one more first if nothing was drawn yet).</summary>
    public void Press(string path)
    {
        if (Engine.FrameCount == 0)
        {
            Frame(0.0);
        }

        Backend.MovePointer(Node(path).World.Position);
        Backend.SetPointerDown(true);
        Frame(0.0);
    }

    /// <summary>Releases the pointer where it is (one frame).</summary>
    public void Release()
    {
        Backend.SetPointerDown(false);
        Frame(0.0);
    }
}
