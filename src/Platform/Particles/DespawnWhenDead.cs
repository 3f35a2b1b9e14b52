using Platform.Core;

namespace Platform.Particles;

/// <summary>Hands its object back to the game's pool in the first frame its particle systems are no longer alive.</summary>
public sealed class DespawnWhenDead : Component
{
    /// <summary>Checks once a frame, after its first frame.</summary>
    protected override void Update()
    {
        if (GameObject.GetComponentInChildren<ParticleSystem>() is { } system && system.IsAlive(withChildren: true))
            return;
        Game.Pool.Despawn(GameObject);
    }
}
