using Platform.Core;

namespace Platform.Animation;

/// <summary>The animators of a game: <c>game.Animation</c>.</summary>
public static class AnimationGameExtensions
{
    extension(Game game)
    {
        public AnimationSystem Animation => game.Systems.Get<AnimationSystem>();
    }
}
