using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Reads the native window set-up's messages while it runs. When the set-up cannot reach the
/// display or make its OpenGL context it carries on regardless and crashes the process, so the
/// watch ends the process first, saying why as a failed start does.
/// </summary>
internal static unsafe partial class WindowSetUpWatch
{
    // The native library's error kinds for a context or display that cannot be had.
    private const int OUT_OF_MEMORY = 65541;
    private const int API_UNAVAILABLE = 65542;
    private const int VERSION_UNAVAILABLE = 65543;
    private const int PLATFORM_ERROR = 65544;
    private const int FORMAT_UNAVAILABLE = 65545;
    private const int PLATFORM_UNAVAILABLE = 65550;

    private const string NO_OPENGL = "the display cannot make the OpenGL 3.3 context the game draws with ({0}). Update the graphics driver, or run with --headless.";
    private const string NO_DISPLAY = "the display could not be opened ({0}). Start one, or run with --headless.";

    private static string failurePrefix = "";

    /// <summary>Watches from now until <see cref="End"/>; a failure ends the process with code 1 after writing <paramref name="prefix"/> and the reason.</summary>
    public static void Begin(string prefix)
    {
        failurePrefix = prefix;
        RL.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>The native library prints its own messages again.</summary>
    public static void End() => RL.SetTraceLogCallback(null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        // As the library would have printed it.
        Console.WriteLine($"{((TraceLogLevel)level).ToString().ToUpperInvariant()}: {message}");
        if (Problem(message) is not { } problem)
            return;
        Console.Error.WriteLine(failurePrefix + problem);
        // Returning would let the set-up go on into the crash.
        Environment.Exit(1);
    }

    /// <summary>What a set-up message means for the user when the window cannot be had; null for any other message.</summary>
    public static string? Problem(string message)
    {
        var error = NativeError().Match(message);
        if (error.Success)
        {
            var description = error.Groups[2].Value;
            return int.Parse(error.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) switch
            {
                API_UNAVAILABLE or VERSION_UNAVAILABLE or FORMAT_UNAVAILABLE or OUT_OF_MEMORY => string.Format(NO_OPENGL, description),
                PLATFORM_ERROR when description.StartsWith("GLX:", StringComparison.Ordinal) => string.Format(NO_OPENGL, description),
                PLATFORM_UNAVAILABLE => string.Format(NO_DISPLAY, description),
                _ => null,
            };
        }
        return message switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => string.Format(NO_DISPLAY, message),
            "GLFW: Failed to initialize Window" or "PLATFORM: Failed to initialize graphics device" => string.Format(NO_OPENGL, message),
            _ => null,
        };
    }

    [GeneratedRegex(@"^GLFW: Error: (\d+) Description: (.*)$")]
    private static partial Regex NativeError();
}
