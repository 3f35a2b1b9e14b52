using Platform.Core;

namespace Platform.Input;

public static class InputGameExtensions
{
    extension(Game game)
    {
        public Input Input => game.Systems.Get<Input>();
    }
}
