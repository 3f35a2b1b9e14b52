using System.Globalization;
using System.Runtime.InteropServices;
using Platform.Input;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Hears every mouse button and key as the window system reports it, in order, by putting our own
/// callbacks in front of Raylib's in the window library it carries. That library is linked into
/// Raylib and not exported, so its setters are found in the file's symbol table. Each callback
/// calls Raylib's first, so Raylib's own state stays right, and then queues the event with the
/// mouse's place at that moment.
/// </summary>
internal static unsafe class GlfwEvents
{
    private const string SET_MOUSE_BUTTON = "glfwSetMouseButtonCallback";
    private const string SET_KEY = "glfwSetKeyCallback";
    private const string KNOWN_EXPORT = "InitWindow";
    private const int RELEASE = 0;
    private const int PRESS = 1;

    private static delegate* unmanaged<IntPtr, int, int, int, void> previousMouseButton;
    private static delegate* unmanaged<IntPtr, int, int, int, int, void> previousKey;
    private static InputEventQueue? queue;
    private static Func<int, Key?>? keyOf;
    private static IntPtr hookedWindow;

    /// <summary>
    /// Starts queueing the open window's presses and releases into <paramref name="target"/>, keys
    /// named by <paramref name="keys"/> (null for those the game does not read). Returns null when
    /// listening, or why it cannot.
    /// </summary>
    public static string? Listen(InputEventQueue target, Func<int, Key?> keys)
    {
        var window = (IntPtr)RL.GetWindowHandle();
        if (window == IntPtr.Zero)
            return "no window";
        queue = target;
        keyOf = keys;
        if (window == hookedWindow)
            return null;
        if (FindSetters(out var setMouseButton, out var setKey) is { } problem)
            return problem;
        var onMouseButton = (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnMouseButton;
        var onKey = (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, int, void>)&OnKey;
        previousMouseButton = (delegate* unmanaged<IntPtr, int, int, int, void>)
            ((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setMouseButton)(window, onMouseButton);
        previousKey = (delegate* unmanaged<IntPtr, int, int, int, int, void>)
            ((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setKey)(window, onKey);
        hookedWindow = window;
        return null;
    }

    // The setters' addresses: exported ones where the window library is, else from Raylib's symbol
    // table, moved by as much as Raylib's exported InitWindow lies from its own entry there.
    private static string? FindSetters(out IntPtr setMouseButton, out IntPtr setKey)
    {
        setMouseButton = setKey = IntPtr.Zero;
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, KNOWN_EXPORT, out var known))
            return "the Raylib library was not found";
        if (NativeLibrary.TryGetExport(library, SET_MOUSE_BUTTON, out setMouseButton) && NativeLibrary.TryGetExport(library, SET_KEY, out setKey))
            return null;
        var path = MappedFile(known);
        if (path == null)
            return "the Raylib library's file was not found";
        Dictionary<string, ulong> symbols;
        try
        {
            symbols = ElfSymbols.Find(path, [KNOWN_EXPORT, SET_MOUSE_BUTTON, SET_KEY]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return $"{path} could not be read: {e.Message}";
        }
        if (!symbols.TryGetValue(KNOWN_EXPORT, out var knownValue) || !symbols.TryGetValue(SET_MOUSE_BUTTON, out var mouseValue)
            || !symbols.TryGetValue(SET_KEY, out var keyValue))
            return $"{path} lists no window callbacks";
        var bias = (long)known - (long)knownValue;
        setMouseButton = (IntPtr)((long)mouseValue + bias);
        setKey = (IntPtr)((long)keyValue + bias);
        return null;
    }

    // The file mapped where the address lies, from the process's own map.
    private static string? MappedFile(IntPtr address)
    {
        const string MAPS = "/proc/self/maps";
        if (!File.Exists(MAPS))
            return null;
        var at = (ulong)address;
        foreach (var line in File.ReadLines(MAPS))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = parts[0].Split('-');
            if (parts.Length == 6 && range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && at >= start && at < end)
                return parts[5].Trim();
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (previousMouseButton != null)
            previousMouseButton(window, button, action, mods);
        if (action is PRESS or RELEASE)
            queue?.Post(InputEvent.Mouse(button, action == PRESS, RaylibInput.MousePosition()));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (previousKey != null)
            previousKey(window, key, scancode, action, mods);
        // A held key's repeats are not presses.
        if (action is PRESS or RELEASE && keyOf?.Invoke(key) is { } known)
            queue?.Post(InputEvent.Keyboard(known, action == PRESS));
    }
}
