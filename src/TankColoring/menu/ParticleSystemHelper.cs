using Platform.Core;
using Platform.Particles;

namespace TankColoring.Menu;

/// <summary>
/// Puts a finished effect away in the first frame its particles (and its child systems') are gone:
/// back to the object pool when it came from there, otherwise only deactivated. Never destroys it.
/// </summary>
public sealed class ParticleSystemHelper : Component
{
    /// <summary>The effect to watch.</summary>
    public ParticleSystem? particle;

    /// <summary>True: the object came from the pool and goes back to it.</summary>
    public bool isPooled = true;

    protected override void Update()
    {
        if (particle != null && particle.IsAlive(withChildren: true))
            return;
        if (isPooled)
            Game.Pool.Despawn(GameObject);
        else
            GameObject.SetActive(false);
    }
}
