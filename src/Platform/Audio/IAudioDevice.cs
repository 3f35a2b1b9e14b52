namespace Platform.Audio;

/// <summary>
/// Where voices are heard. The engine keeps every voice's state and position itself and tells
/// the device what changed; a device only renders, so a silent one is complete by doing nothing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound really goes out.</summary>
    bool IsAudible { get; }

    /// <summary>Starts the voice from <paramref name="position"/> seconds, with its loop and gain.</summary>
    void Start(AudioVoice voice, double position);

    /// <summary>Holds or continues the voice at its present position.</summary>
    void SetPaused(AudioVoice voice, bool paused);

    void Seek(AudioVoice voice, double position);

    /// <summary>The voice's <see cref="AudioVoice.Gain"/> changed.</summary>
    void UpdateGain(AudioVoice voice);

    /// <summary>The voice's <see cref="AudioVoice.Loop"/> changed.</summary>
    void UpdateLoop(AudioVoice voice);

    /// <summary>
    /// The voice is over: cut at once, or, when it reached its end by itself, allowed to play out
    /// what the device still has buffered.
    /// </summary>
    void Stop(AudioVoice voice, bool reachedEnd);

    void SetMasterVolume(float volume);

    /// <summary>Once a frame, after the game's own work: feed streams, release finished voices.</summary>
    void Update();
}
