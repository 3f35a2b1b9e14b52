using System.Runtime;

namespace Platform.Services;

/// <summary>
/// The runtime's record of the code compiled on the way to the first frame, kept between runs:
/// the next start compiles it on a worker ahead of the main thread. The first start only writes
/// it; a folder that cannot be made leaves the start as it was.
/// </summary>
public static class StartProfile
{
    public const string FILE_NAME = "start.jitprofile";

    /// <summary>Starts playing the last record and recording this start's, in <paramref name="folder"/>.</summary>
    public static void Begin(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FILE_NAME);
    }

    /// <summary>Ends the record once the first frame is drawn, so that later compiling (a warm-up of everything) stays out of it.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
