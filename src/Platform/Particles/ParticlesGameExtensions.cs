using Platform.Core;

namespace Platform.Particles;

/// <summary>The pool of a game: <c>game.Pool</c>.</summary>
public static class ParticlesGameExtensions
{
    extension(Game game)
    {
        /// <summary>Reusable instances of named templates, such as particle effects.</summary>
        public ObjectPool Pool => game.Systems.Get<ObjectPool>();
    }
}
