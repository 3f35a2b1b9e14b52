using Platform.Core;

namespace TankColoring.Tests.Engine;

/// <summary>Calls a step once a frame, as the paint screen's controller calls its parts; off while <see cref="Paused"/>.</summary>
internal sealed class EveryFrame : Component
{
    public Action? Step { get; set; }

    /// <summary>Stands for frames in which the pointer is over a button and the screen skips the part.</summary>
    public bool Paused { get; set; }

    protected override void Update()
    {
        if (!Paused)
            Step?.Invoke();
    }
}
