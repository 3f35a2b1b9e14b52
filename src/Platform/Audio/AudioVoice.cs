namespace Platform.Audio;

/// <summary>
/// One sound being played: a source's clip or one of its one-shots. Its position follows the
/// game's real clock from the moment it last started or continued, so it advances the same with
/// or without a sound device, and a test's frame clock makes it exact.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem system;
    private double anchorPosition;
    private double anchorClock;
    private bool paused;
    private bool held;

    internal AudioVoice(AudioSystem system, AudioClip clip, bool isOneShot, bool loop, float gain)
    {
        this.system = system;
        Clip = clip;
        IsOneShot = isOneShot;
        Loop = loop;
        Gain = gain;
    }

    public AudioClip Clip { get; }

    /// <summary>A one-shot plays once from the start and is never sought.</summary>
    public bool IsOneShot { get; }

    public bool Loop { get; private set; }

    /// <summary>A one-shot's share of its source's volume.</summary>
    internal float VolumeScale { get; init; } = 1f;

    /// <summary>Volume 0–1 before the master volume; 0 when muted.</summary>
    public float Gain { get; private set; }

    /// <summary>Started and not yet stopped or ended; true while paused.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused => paused;

    private bool Running => IsActive && !paused && !held;

    /// <summary>The position in seconds: 0 once stopped or ended.</summary>
    internal double Position
    {
        get
        {
            CheckEnd();
            return IsActive ? Wrap(RawPosition()) : 0;
        }
    }

    internal void Start(double position, bool heldByListener)
    {
        IsActive = true;
        paused = false;
        held = heldByListener;
        Anchor(Math.Clamp(position, 0, Clip.Format.Length));
        system.Track(this);
        system.Device.Start(this, anchorPosition);
        if (held)
            system.Device.SetPaused(this, true);
    }

    internal void SetPaused(bool value)
    {
        CheckEnd();
        if (!IsActive || paused == value)
            return;
        ChangeRunning(() => paused = value);
    }

    internal void SetHeld(bool value)
    {
        CheckEnd();
        if (!IsActive || held == value)
            return;
        ChangeRunning(() => held = value);
    }

    internal void Seek(double position)
    {
        CheckEnd();
        if (!IsActive || IsOneShot)
            return;
        Anchor(Math.Clamp(position, 0, Clip.Format.Length));
        system.Device.Seek(this, anchorPosition);
    }

    internal void SetLoop(bool value)
    {
        CheckEnd();
        if (Loop == value)
            return;
        // Re-anchor first, so that switching looping off past a wrap keeps the wrapped position.
        if (IsActive)
            Anchor(Wrap(RawPosition()));
        Loop = value;
        if (IsActive)
            system.Device.UpdateLoop(this);
    }

    internal void SetGain(float value)
    {
        if (Gain == value)
            return;
        Gain = value;
        if (IsActive)
            system.Device.UpdateGain(this);
    }

    internal void Stop()
    {
        if (!IsActive)
            return;
        IsActive = false;
        system.Device.Stop(this, reachedEnd: false);
    }

    /// <summary>Ends a voice that has played past its clip's length without looping.</summary>
    internal void CheckEnd()
    {
        if (!IsActive || Loop || RawPosition() < Clip.Format.Length)
            return;
        IsActive = false;
        system.Device.Stop(this, reachedEnd: true);
    }

    private void ChangeRunning(Action change)
    {
        var position = Wrap(RawPosition());
        var wasRunning = Running;
        change();
        Anchor(position);
        if (Running != wasRunning)
            system.Device.SetPaused(this, !Running);
    }

    private double RawPosition() => Running ? anchorPosition + (system.Now - anchorClock) : anchorPosition;

    private double Wrap(double position) => Loop ? position % Clip.Format.Length : Math.Min(position, Clip.Format.Length);

    private void Anchor(double position)
    {
        anchorPosition = position;
        anchorClock = system.Now;
    }
}
