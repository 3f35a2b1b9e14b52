using Platform.Core;

namespace Platform.Animation;

public static class AnimationGameExtensions
{
    extension(Game game)
    {
        public AnimationSystem Animation => game.Systems.Get<AnimationSystem>();
    }
}
