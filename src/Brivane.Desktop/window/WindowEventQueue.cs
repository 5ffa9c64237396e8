using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brivane.Platform;
using Brivane.Shell;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Every press and release of the left mouse button, and every press of the window's full-screen keys
/// (<see cref="WindowKeys.FullScreen"/>: F11, Alt+Enter), as the window system
/// delivers them, in order. raylib keeps only each button's state once a frame, so a click whose press
/// and release come between two frames (a touchpad tap, a tool's click) would leave no trace; its window
/// library calls back on every event, so this hooks its own callbacks in front of raylib's (which still
/// run first, unchanged). The hooks are found in the symbol table of raylib's shared library; where that
/// cannot be done (another system, a stripped library) <see cref="Installed"/> stays false and the
/// backend reads the states once a frame as before.
/// </summary>
internal static unsafe class WindowEventQueue
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const int ModifierShift = 0x0001;
    private const int ModifierAlt = 0x0004;

    /// <summary>The full-screen keys as the window library's key codes, each with the modifier it needs (0: none).</summary>
    private static readonly (int Code, int Modifier)[] FullScreenCodes =
        [.. WindowKeys.FullScreen.Keys.SelectMany(chord => RaylibKeyboard.Codes(chord.Key).Select(code => (code, ModifierOf(chord.Modifier))))];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static PointerChange[] changes = new PointerChange[16];
    private static int changeCount;
    private static int fullScreenPresses;
    private static int takenWithModifier;

    /// <summary>A button change in window pixels.</summary>
    public readonly record struct PointerChange(Vector2 WindowPosition, bool Down);

    public static bool Installed { get; private set; }

    /// <summary>Hooks the callbacks of the open window; false, with a log line, when they cannot be reached.</summary>
    public static bool Install(ILog log)
    {
        if (Installed)
        {
            return true;
        }

        var reason = TryInstall();
        if (reason is null)
        {
            Installed = true;
            log.Info($"Window: mouse buttons and {WindowKeys.FullScreen.Written(" / ")} come from the window system's event queue");
            return true;
        }

        log.Info("Window: mouse buttons are read once a frame (" + reason + ")");
        return false;
    }

    /// <summary>The button changes since the last call, in order; the span is valid until the next poll of events.</summary>
    public static ReadOnlySpan<PointerChange> TakePointerChanges()
    {
        var taken = changes.AsSpan(0, changeCount);
        changeCount = 0;
        return taken;
    }

    /// <summary>How many times a full-screen key was pressed since the last call.</summary>
    public static int TakeFullScreenPresses()
    {
        var presses = fullScreenPresses;
        fullScreenPresses = 0;
        return presses;
    }

    /// <summary>
    /// Whether a full-screen key that needs a modifier (Alt+Enter) was pressed since the last call: its key
    /// (that Enter) is the window's, not the game's.
    /// </summary>
    public static bool TakeAltEnter()
    {
        var seen = takenWithModifier > 0;
        takenWithModifier = 0;
        return seen;
    }

    private static int ModifierOf(KeyModifier modifier) => modifier switch
    {
        KeyModifier.Shift => ModifierShift,
        KeyModifier.Alt => ModifierAlt,
        _ => 0,
    };

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            return "no hook on this system";
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var windowHandle)
            || !NativeLibrary.TryGetExport(library, "PollInputEvents", out var pollEvents))
        {
            return "raylib's library not found";
        }

        DlInfo info;
        if (dladdr(windowHandle, &info) == 0 || info.FileName == 0)
        {
            return "raylib's library file not found";
        }

        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        Dictionary<string, ulong>? symbols;
        try
        {
            symbols = ElfSymbols.ReadFunctions(path, ["GetWindowHandle", "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetKeyCallback"]);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return "raylib's library could not be read: " + fault.Message;
        }

        if (symbols is null || symbols.Count != 4)
        {
            return "the window library's callbacks are not in raylib's symbol table";
        }

        // Two exported functions must agree on where the library was loaded, or the file is not the one in memory.
        var loadedAt = (ulong)windowHandle - symbols["GetWindowHandle"];
        if ((ulong)pollEvents - symbols["PollInputEvents"] != loadedAt)
        {
            return "raylib's library file does not match the loaded library";
        }

        var window = Raylib.GetWindowHandle();
        if (window == null)
        {
            return "no window";
        }

        var setMouseButton = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(nint)(loadedAt + symbols["glfwSetMouseButtonCallback"]);
        var setKey = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(nint)(loadedAt + symbols["glfwSetKeyCallback"]);
        raylibMouseButton = setMouseButton(window, &OnMouseButton);
        raylibKey = setKey(window, &OnKey);
        if (raylibMouseButton == null || raylibKey == null)
        {
            // Not raylib's window after all: put back what was there.
            setMouseButton(window, raylibMouseButton);
            setKey(window, raylibKey);
            return "raylib's callbacks were not in place";
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        raylibMouseButton(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release))
        {
            return;
        }

        if (changeCount == changes.Length)
        {
            Array.Resize(ref changes, changes.Length * 2);
        }

        // raylib has followed every cursor movement before this event, so this is where the button changed.
        changes[changeCount++] = new PointerChange(Raylib.GetMousePosition(), action == Press);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibKey(window, key, scancode, action, mods);
        if (action != Press)
        {
            return;
        }

        foreach (var (code, modifier) in FullScreenCodes)
        {
            if (key == code && (mods & modifier) == modifier)
            {
                fullScreenPresses++;
                takenWithModifier += modifier != 0 ? 1 : 0;
                return;
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, DlInfo* info);
}
