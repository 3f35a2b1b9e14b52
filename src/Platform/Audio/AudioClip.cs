namespace Platform.Audio;

/// <summary>
/// A sound loaded from a resource: the WAV file's bytes as they were read and their format.
/// Made by <see cref="AudioSystem.LoadClip"/>, once per path and game.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string path, byte[] data, WavFormat format)
    {
        Path = path;
        Data = data;
        Format = format;
    }

    /// <summary>The resource path it was loaded from, such as "Music/Game".</summary>
    public string Path { get; }

    /// <summary>The last part of the path: "Game" for "Music/Game".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The whole WAV file, for a device to decode.</summary>
    public ReadOnlyMemory<byte> Data { get; }

    public WavFormat Format { get; }
    public int Channels => Format.Channels;
    public int Frequency => Format.SampleRate;

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Samples => Format.Frames;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Format.Length;

    public override string ToString() => Path;
}
