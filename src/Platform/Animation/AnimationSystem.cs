using Platform.Core;

namespace Platform.Animation;

/// <summary>Advances the animators of one game after the routines; their events are raised after the step.</summary>
public sealed class AnimationSystem
{
    private readonly Game game;

    internal AnimationSystem(Game game) => this.game = game;

    /// <summary>True while some animator is in the middle of a clip.</summary>
    public bool AnyRunning => false;

    internal void Step()
    {
    }
}
