using System.Numerics;
using Platform.Graphics;

namespace Platform.Particles;

/// <summary>
/// A burst or stream of small sprites (or plain quads) that fly, fall, turn, shrink and fade.
/// With <see cref="PlayOnAwake"/> it plays afresh each time its object is activated, so a spawned
/// effect is alive from its first frame. It steps on game time in its Update; sizes and speeds are
/// in the units of its space (world units, or canvas units under a canvas).
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private Random? random;
    private float time;
    private float pendingEmission;

    /// <summary>Seconds of one emission cycle; a non-looping system stops emitting after it.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Starts a new cycle, burst included, at the end of each.</summary>
    public bool Looping { get; set; }
    /// <summary>Clears and plays each time the object is activated.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second while the system emits.</summary>
    public float Rate { get; set; }

    /// <summary>Emission stops short of more live particles than this.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>Units per second along the particle's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;
    /// <summary>Width of each particle, in units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees counter-clockwise, at birth.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Centre of the emission cone, in degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 throws all around.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Acceleration in units per second squared (y up), in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Tint of each particle at birth.</summary>
    public Rgba32 StartColor { get; set; } = Rgba32.White;

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public FloatCurve? SizeOverLife { get; set; }

    /// <summary>The picture of every particle, its height following the sprite's aspect; none draws plain quads.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether live particles follow the object when it moves.</summary>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Fixes the particles' random picks; otherwise the game's random source chooses the seed.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>Emitting: played, not stopped, and within its duration or looping.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Still emitting or showing particles; with children, any active system below it counts too.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || ParticleCount > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var child in GameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this && (child.IsEmitting || child.ParticleCount > 0))
                return true;
        }
        return false;
    }

    /// <summary>Starts a cycle now: the burst is emitted at once at the object's current place.</summary>
    public void Play()
    {
        time = 0f;
        pendingEmission = 0f;
        IsEmitting = true;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Plays afresh when the object is activated, with <see cref="PlayOnAwake"/>.</summary>
    protected override void OnEnable()
    {
        if (!PlayOnAwake)
            return;
        Clear();
        Play();
    }

    /// <summary>Steps on game time.</summary>
    protected override void Update() => Simulate(Time.DeltaTime);
}
