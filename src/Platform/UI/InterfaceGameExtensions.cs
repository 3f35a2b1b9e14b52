using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>The interface of a game, <c>game.Interface</c>, and a camera drawn on demand with its canvases.</summary>
public static class InterfaceGameExtensions
{
    extension(Game game)
    {
        public InterfaceSystem Interface => game.Systems.Get<InterfaceSystem>();

        internal RenderPass RenderPass => game.Systems.Get<RenderPass>();
    }

    extension(Camera camera)
    {
        /// <summary>
        /// Draws what the camera sees, its canvases included, into its target texture now, outside
        /// the frame's own drawing; a window uses it once to capture the screen behind it.
        /// </summary>
        public void Render()
        {
            var game = camera.GameObject.Game;
            if (game.Renderer is not { } renderer)
            {
                game.Log.Warning($"Camera '{camera.GameObject.Name}' cannot render: no renderer");
                return;
            }
            game.RenderPass.RenderCamera(camera, renderer);
        }
    }
}
