using Platform.Core;

namespace Platform.Audio;

/// <summary>The sound of a game: <c>game.Audio</c>.</summary>
public static class AudioGameExtensions
{
    extension(Game game)
    {
        public AudioSystem Audio => game.Systems.Get<AudioSystem>();
    }
}
