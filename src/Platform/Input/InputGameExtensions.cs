using Platform.Core;

namespace Platform.Input;

/// <summary>The input of a game: <c>game.Input</c>.</summary>
public static class InputGameExtensions
{
    extension(Game game)
    {
        public Input Input => game.Systems.Get<Input>();
    }
}
