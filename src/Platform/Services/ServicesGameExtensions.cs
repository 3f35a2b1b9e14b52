using Platform.Core;

namespace Platform.Services;

public static class ServicesGameExtensions
{
    extension(Game game)
    {
        public Application Application => game.Systems.Get<Application>();
    }
}
