using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Asks the X server whether it takes connections and offers OpenGL. The native window set-up
/// crashes the process when either is missing, so the host checks first and can say so instead.
/// </summary>
internal static class X11Display
{
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>Why no window can be opened on the display, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return "no display was found. Start one, or run with --headless.";
            var hasOpenGl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            return hasOpenGl ? null : "the display offers no OpenGL (it has no GLX). Use one that does, or run with --headless.";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is missing. Install it, or run with --headless.";
        }
    }
}
