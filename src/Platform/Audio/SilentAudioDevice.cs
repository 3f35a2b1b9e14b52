namespace Platform.Audio;

/// <summary>No output at all: voices still play, pause and end on time, since the engine keeps their state.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAudible => false;
    public void Start(AudioVoice voice, double position) { }
    public void SetPaused(AudioVoice voice, bool paused) { }
    public void Seek(AudioVoice voice, double position) { }
    public void UpdateGain(AudioVoice voice) { }
    public void UpdateLoop(AudioVoice voice) { }
    public void Stop(AudioVoice voice, bool reachedEnd) { }
    public void SetMasterVolume(float volume) { }
    public void Update() { }
    public void Dispose() { }
}
