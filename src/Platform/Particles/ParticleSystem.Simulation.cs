/*
 * Moves the particle system through time. Each step ages the particles already there before
 * emitting, so new ones start at age zero and first move in the next step. Once emission has
 * stopped, the remaining particles still live out their time.
 */
using System.Numerics;
using Platform.Services;

namespace Platform.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Advances by <paramref name="dt"/> seconds: ages, moves and retires particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (!IsEmitting)
            return;
        time += dt;
        // The fraction carries over, so slow rates still emit: 50 a second at 0.016 s adds 0.8,
        // giving none, then one with 0.6 left.
        pendingEmission += Rate * dt;
        var count = (int)pendingEmission;
        pendingEmission -= count;
        Emit(count);
        if (time < Duration)
            return;
        if (Looping && Duration > 0f)
        {
            // Keeps the overshoot, so the cycle does not drift; a step spanning several cycles
            // still emits one burst.
            time %= Duration;
            Emit(BurstCount);
        }
        else
            IsEmitting = false;
    }

    private void Age(float dt)
    {
        var live = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            // Survivors slide down over retired slots; live never passes i, so nothing unread is
            // overwritten and emission order holds.
            particles[live++] = p;
        }
        ParticleCount = live;
    }

    private void Emit(int count)
    {
        // Particles beyond the room left are dropped, not postponed.
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (count <= 0)
            return;
        if (particles.Length < ParticleCount + count)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(ParticleCount + count, particles.Length * 2)));
        random ??= new Random(RandomSeed ?? Game.Application.RandomRange(0, int.MaxValue));
        var origin = SimulationSpace == SimulationSpace.World ? Transform.Position : default;
        for (var i = 0; i < count; i++)
        {
            // Spread is centred on the direction: 90 with a spread of 30 gives 75 to 105 degrees.
            var angle = (Direction + (random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            particles[ParticleCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(cos, sin) * StartSpeed.Pick(random),
                Lifetime = Math.Max(StartLifetime.Pick(random), 1e-4f),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
                RotationSpeed = RotationSpeed.Pick(random),
            };
        }
    }
}
