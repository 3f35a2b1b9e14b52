using Platform.Core;

namespace Platform.Input.Gestures;

/// <summary>The gesture recognisers of a game: <c>game.Gestures</c>.</summary>
public static class GesturesGameExtensions
{
    extension(Game game)
    {
        public GestureSystem Gestures => game.Systems.Get<GestureSystem>();
    }
}
