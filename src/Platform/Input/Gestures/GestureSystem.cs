using Platform.Core;

namespace Platform.Input.Gestures;

/// <summary>The registered gesture recognisers of one game, fed with this frame's pointers before any Update.</summary>
public sealed class GestureSystem
{
    private readonly Game game;

    internal GestureSystem(Game game) => this.game = game;

    internal void Update()
    {
    }
}
