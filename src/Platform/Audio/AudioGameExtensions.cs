using Platform.Core;

namespace Platform.Audio;

public static class AudioGameExtensions
{
    extension(Game game)
    {
        public AudioSystem Audio => game.Systems.Get<AudioSystem>();
    }
}
