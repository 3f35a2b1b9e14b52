using Audio.Synth;

namespace Audio.Catalogue;

/// <summary>One file the game loads: its resource path ("Sounds/Click") and how to make it.</summary>
public sealed record AudioAsset(string ResourcePath, Func<SampleBuffer> Render)
{
    /// <summary>Where the file lives below the resources folder.</summary>
    public string RelativeFile => ResourcePath + ".wav";
}
