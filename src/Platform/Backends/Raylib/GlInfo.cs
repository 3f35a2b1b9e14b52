using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>What the current OpenGL context says it runs on, for the start-up log.</summary>
internal static partial class GlInfo
{
    private const int GL_VENDOR = 0x1F00;
    private const int GL_RENDERER = 0x1F01;
    private const int GL_VERSION = 0x1F02;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(int name);

    /// <summary>Vendor, renderer and version; the version family alone when the library cannot be asked.</summary>
    public static string Describe()
    {
        try
        {
            return $"{Read(GL_RENDERER)} ({Read(GL_VENDOR)}), OpenGL {Read(GL_VERSION)}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"OpenGL {Rlgl.GetVersion()}";
        }
    }

    private static string Read(int name) => Marshal.PtrToStringUTF8(GetString(name)) ?? "?";
}
