/*
 * Keeps a record in place of playing sound: each Start appends an Output, and later calls about a
 * voice change its newest Output, which tests read back. No voice ends by itself here, since
 * Update does nothing and an Output is marked as stopped only through Stop.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>A device that remembers what it was told about each voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Output
    {
        public required AudioVoice Voice { get; init; }
        public bool Paused { get; set; }
        public bool Stopped { get; set; }
        public bool ReachedEnd { get; set; }
        /// <summary>
        /// Start replaces the -1 with its own position, and each Seek then overwrites that.
        /// </summary>
        public double LastSeek { get; set; } = -1;
    }

    public List<Output> Outputs { get; } = [];
    public float MasterVolume { get; private set; } = 1f;
    public bool Disposed { get; private set; }

    /// <summary>
    /// Filtered anew at each enumeration; a paused output still counts as playing.
    /// </summary>
    public IEnumerable<Output> Playing => Outputs.Where(o => !o.Stopped);

    public bool IsAudible => false;
    public void Start(AudioVoice voice, double position) => Outputs.Add(new Output { Voice = voice, LastSeek = position });
    public void SetPaused(AudioVoice voice, bool paused) => Find(voice).Paused = paused;
    public void Seek(AudioVoice voice, double position) => Find(voice).LastSeek = position;
    public void UpdateGain(AudioVoice voice) { }
    public void UpdateLoop(AudioVoice voice) { }

    public void Stop(AudioVoice voice, bool reachedEnd)
    {
        var output = Find(voice);
        output.Stopped = true;
        output.ReachedEnd = reachedEnd;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;
    public void Update() { }
    public void Dispose() => Disposed = true;

    /// <summary>
    /// A voice started twice has two outputs, and the last one is its current run. A voice that was
    /// never started makes this throw.
    /// </summary>
    private Output Find(AudioVoice voice) => Outputs.Last(o => o.Voice == voice);
}
