using System.Numerics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>Hands one vertex to Raylib's batch, turning the engine's y-up target pixels into Raylib's y-down ones.</summary>
internal static class BatchVertex
{
    /// <summary>
    /// Texture coordinates go through unchanged: an image's row 0 and a target's bottom row both
    /// sit at v = 0, so images and targets alike come out upright.
    /// </summary>
    public static void Add(Vector2 position, Vector2 uv, int targetHeight)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, targetHeight - position.Y);
    }
}
