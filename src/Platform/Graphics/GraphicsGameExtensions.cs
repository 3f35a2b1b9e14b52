using Platform.Core;

namespace Platform.Graphics;

/// <summary>The drawing of a game: its renderer and cameras, <c>game.Renderer</c> and the like.</summary>
public static class GraphicsGameExtensions
{
    extension(Game game)
    {
        public GraphicsSystem Graphics => game.Systems.Get<GraphicsSystem>();

        /// <summary>See <see cref="GraphicsSystem.Renderer"/>.</summary>
        public IRenderer? Renderer
        {
            get => game.Graphics.Renderer;
            set => game.Graphics.Renderer = value;
        }

        /// <summary>See <see cref="GraphicsSystem.FrameRenderer"/>.</summary>
        public IRenderer? FrameRenderer
        {
            get => game.Graphics.FrameRenderer;
            set => game.Graphics.FrameRenderer = value;
        }

        internal List<Camera> Cameras => game.Graphics.Cameras;

        /// <summary>See <see cref="GraphicsSystem.WindowCameras"/>.</summary>
        public IEnumerable<Camera> WindowCameras => game.Graphics.WindowCameras;
    }
}
