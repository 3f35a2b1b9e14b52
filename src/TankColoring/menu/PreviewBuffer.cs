using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Menu;

/// <summary>
/// The one array every preview of the list is decoded into before its upload, kept per game, so
/// that the list holds no preview's pixels of its own and a visit allocates none.
/// </summary>
internal sealed class PreviewBuffer
{
    public Rgba32[] Pixels = [];

    public static PreviewBuffer Of(Game game) => game.Locals.Get<PreviewBuffer>();
}
