using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>What the current OpenGL context says it runs on, for the start-up log, and how much it draws.</summary>
internal static partial class GlInfo
{
    private const int GL_VENDOR = 0x1F00;
    private const int GL_RENDERER = 0x1F01;
    private const int GL_VERSION = 0x1F02;

    private const int GL_MAX_TEXTURE_SIZE = 0x0D33;
    private const int GL_MAX_VIEWPORT_DIMS = 0x0D3A;
    private const int GL_MAX_RENDERBUFFER_SIZE = 0x84E8;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static unsafe partial void GetIntegers(int name, int* values);

    /// <summary>
    /// The largest picture the context draws whole, in pixels: its texture, framebuffer and viewport
    /// limits together; null when the library cannot be asked or gives no answer.
    /// </summary>
    public static unsafe (int Width, int Height)? LargestDrawable()
    {
        try
        {
            int texture = 0, renderbuffer = 0;
            var viewport = stackalloc int[2] { 0, 0 };
            GetIntegers(GL_MAX_TEXTURE_SIZE, &texture);
            GetIntegers(GL_MAX_RENDERBUFFER_SIZE, &renderbuffer);
            GetIntegers(GL_MAX_VIEWPORT_DIMS, viewport);
            var side = Math.Min(texture, renderbuffer);
            var (width, height) = (Math.Min(side, viewport[0]), Math.Min(side, viewport[1]));
            return width > 0 && height > 0 ? (width, height) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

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
