using Platform.Core;

namespace Platform.Input.Gestures;

public static class GesturesGameExtensions
{
    extension(Game game)
    {
        public GestureSystem Gestures => game.Systems.Get<GestureSystem>();
    }
}
