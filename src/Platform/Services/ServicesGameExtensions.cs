using Platform.Core;

namespace Platform.Services;

/// <summary>The application of a game: <c>game.Application</c>.</summary>
public static class ServicesGameExtensions
{
    extension(Game game)
    {
        public Application Application => game.Systems.Get<Application>();
    }
}
