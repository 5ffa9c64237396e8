using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brivane.Platform;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// raylib's own messages, warnings and errors, go to the game's log. raylib does not stop when its
/// window library cannot start or cannot make the window: it goes on and crashes on the missing window
/// or graphics context. The window library's error, or raylib's message saying so, is the last moment
/// the game sees; there the process ends with one clear message and exit code 1, and what the run has
/// saved is made durable on the way out.
/// </summary>
internal static unsafe class RaylibLog
{
    /// <summary>raylib's messages after which it would go on without a window and crash.</summary>
    private static readonly string[] NoWindow =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "GLFW: Failed to get primary monitor",
        "GLAD: Cannot load OpenGL extensions",
    ];

    /// <summary>
    /// The window library's errors that, while the window is being made, mean there will be none: not
    /// initialised, no such graphics API or version, no pixel format, no context, no platform.
    /// </summary>
    private static readonly int[] NoWindowErrors = [0x10001, 0x10006, 0x10007, 0x10009, 0x1000A, 0x1000E];

    private const string WindowErrorPrefix = "GLFW: Error: ";

    private static ILog log = NullLog.Instance;
    private static volatile bool opening;

    /// <summary>Sends raylib's messages to <paramref name="target"/> from now on and opens the window; returns only if raylib got one.</summary>
    public static void OpenWindow(int width, int height, string title, ILog target)
    {
        log = target;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        opening = true;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            opening = false;
        }
    }

    /// <summary>True for a message after which raylib carries on without a window.</summary>
    internal static bool MeansNoWindow(TraceLogLevel level, string message, bool whileOpening)
    {
        if (level == TraceLogLevel.Fatal || NoWindow.Any(message.StartsWith))
        {
            return true;
        }

        if (!whileOpening || !message.StartsWith(WindowErrorPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        // "GLFW: Error: 65542 Description: GLX: GLX extension not found"
        var rest = message.AsSpan(WindowErrorPrefix.Length);
        var end = rest.IndexOf(' ');
        return int.TryParse(end < 0 ? rest : rest[..end], out var code) && NoWindowErrors.Contains(code);
    }

    /// <summary>The window could not be made: says why, once, and ends the process.</summary>
    private static void EndWithoutWindow(string reason)
    {
        log.Error($"Window: the window could not be created: {reason}");
        Console.Error.WriteLine($"brivane: the game window could not be created ({reason})");

        // Runs the process-exit handlers, which make the saves durable and flush the log.
        Environment.Exit(1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        if (MeansNoWindow((TraceLogLevel)level, message, opening))
        {
            EndWithoutWindow(message);
        }

        log.Error("raylib: " + message);
    }
}
