using Platform.Core;

namespace Platform.Audio;

/// <summary>The point through which the game's audio is heard: its master volume and pause, shared by the whole game.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Volume 0–1 of everything heard.</summary>
    public float Volume
    {
        get => Game.Audio.MasterVolume;
        set => Game.Audio.MasterVolume = value;
    }

    /// <summary>While true every source is held where it stands.</summary>
    public bool Pause
    {
        get => Game.Audio.Paused;
        set => Game.Audio.Paused = value;
    }
}
