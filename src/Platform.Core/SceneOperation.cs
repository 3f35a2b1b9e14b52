namespace Platform.Core;

/// <summary>A scene load, unload or resource release that completes on a later frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string path) => Path = path;

    public string Path { get; }

    /// <summary>Becomes true at the first safe point of a later frame.</summary>
    public bool IsDone { get; internal set; }
}
