using System.Runtime.InteropServices;

namespace Platform.Core;

/// <summary>
/// Hands memory back to the system after a large piece of work has dropped its buffers (an
/// export, a screen change, a window made smaller): the collector frees and decommits what is
/// garbage, and the C allocator gives back its free pages, which it otherwise keeps for later.
/// </summary>
public static class MemoryRelease
{
    private static bool trimMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// A full, compacting collection that returns every free region, then <see cref="Trim"/>.
    /// Every thread waits for the collection (7–16 ms after an export), wherever it is called
    /// from: call it where such a pause is not seen.
    /// </summary>
    public static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    /// <summary>Gives the C allocator's free pages back, in every arena; does nothing where the C library has no such call (musl).</summary>
    public static void Trim()
    {
        if (trimMissing)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            trimMissing = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
