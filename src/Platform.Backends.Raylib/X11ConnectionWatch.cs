using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Hears when the X server goes away under the window (it stopped, or the session ended). The X
/// library then calls its fatal-error handler and ends the process when the handler returns, so
/// the handler is the last moment to keep what can be kept without a window.
/// </summary>
internal static unsafe class X11ConnectionWatch
{
    private static Action? lost;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    /// <summary>Runs <paramref name="onLost"/> once, on the thread that found the connection broken, before the process ends.</summary>
    public static void OnLost(Action onLost)
    {
        if (!OperatingSystem.IsLinux())
            return;
        lost = onLost;
        try
        {
            XSetIOErrorHandler(&OnFatalError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is no X connection to lose.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnFatalError(IntPtr display)
    {
        try
        {
            Interlocked.Exchange(ref lost, null)?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may unwind into the X library.
            Console.Error.WriteLine($"Saving without the display failed: {e}");
        }
        return 0;
    }
}
