using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Asks the X server whether it takes connections and offers OpenGL, and where windows may go.
/// The native window set-up crashes the process when either is missing, so the host checks first
/// and can say so instead; and it sizes the window to the monitors before opening it.
/// </summary>
internal static partial class X11Display
{
    private const string X11 = "libX11.so.6";
    private const string XRANDR = "libXrandr.so.2";
    private const nint XA_CARDINAL = 6;

    [StructLayout(LayoutKind.Sequential)]
    private struct MonitorInfo
    {
        public nint Name;
        public int Primary;
        public int Automatic;
        public int OutputCount;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int WidthMillimetres;
        public int HeightMillimetres;
        public nint Outputs;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial nint XRootWindow(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(XRANDR)]
    private static unsafe partial MonitorInfo* XRRGetMonitors(nint display, nint window, int activeOnly, out int count);

    [LibraryImport(XRANDR)]
    private static unsafe partial void XRRFreeMonitors(MonitorInfo* monitors);

    /// <summary>Whether a window can be opened on the display, and the monitors' work areas.</summary>
    public static DisplayProbe Probe()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayProbe(null, []);
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return new DisplayProbe("no display was found. Start one, or run with --headless.", []);
            try
            {
                if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
                    return new DisplayProbe("the display offers no OpenGL (it has no GLX). Use one that does, or run with --headless.", []);
                return new DisplayProbe(null, WorkAreas(display));
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe("the X11 library (libX11.so.6) is missing. Install it, or run with --headless.", []);
        }
    }

    private static List<ScreenArea> WorkAreas(nint display)
    {
        var screen = XDefaultScreen(display);
        var root = XRootWindow(display, screen);
        var whole = new ScreenArea(0, 0, XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        var usable = WorkArea(display, root) ?? whole;
        var monitors = Monitors(display, root);
        if (monitors.Count == 0)
            monitors.Add(whole);
        return monitors.ConvertAll(monitor => monitor.Within(usable));
    }

    // The monitors, the primary first; none when the server or the library has no word of them.
    private static unsafe List<ScreenArea> Monitors(nint display, nint root)
    {
        var found = new List<ScreenArea>();
        try
        {
            var monitors = XRRGetMonitors(display, root, 1, out var count);
            if (monitors == null)
                return found;
            for (var i = 0; i < count; i++)
            {
                var area = new ScreenArea(monitors[i].X, monitors[i].Y, monitors[i].Width, monitors[i].Height);
                if (monitors[i].Primary != 0)
                    found.Insert(0, area);
                else
                    found.Add(area);
            }
            XRRFreeMonitors(monitors);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library the whole screen stands for one monitor.
        }
        return found;
    }

    // What the window manager leaves to windows (panels and docks taken off); null without one.
    private static unsafe ScreenArea? WorkArea(nint display, nint root)
    {
        var atom = XInternAtom(display, "_NET_WORKAREA", 1);
        if (atom == 0 || XGetWindowProperty(display, root, atom, 0, 4, 0, XA_CARDINAL, out _, out var format, out var items, out _, out var data) != 0)
            return null;
        try
        {
            // Items of format 32 arrive as C longs.
            if (format != 32 || items < 4 || data == 0)
                return null;
            var values = (nint*)data;
            return new ScreenArea((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
        }
        finally
        {
            if (data != 0)
                XFree(data);
        }
    }
}
