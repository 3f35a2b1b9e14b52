/*
 * Turns the live particles into screen quads for the renderer, or into world points for callers.
 * Both read the first ParticleCount slots of the particle array, which the simulation keeps packed
 * in emission order. World-space positions are used as they are; others pass through the
 * transform, so those particles follow the object.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One quad per live particle, in emission order, faded by the canvas groups above.</summary>
    public override void Render(in RenderContext context)
    {
        if (ParticleCount == 0)
            return;
        // A missing or destroyed texture leaves plain quads, with the whole unit square as uv.
        var texture = Sprite is { Texture.IsDestroyed: false } sprite ? sprite.Texture : null;
        var uv = texture != null ? Sprite!.Uv : new Rect(0, 0, 1, 1);
        // Size is the quad's width; the height follows the sprite, so 64 by 32 pixels at size 2
        // gives 2 by 1.
        var aspect = texture != null && Sprite!.Rect.Width > 0 ? Sprite.Rect.Height / Sprite.Rect.Width : 1f;
        var world = SimulationSpace == SimulationSpace.World;
        // Particles hold only x and y, so in world space they take the system's present depth.
        var z = world ? Transform.Position.Z : 0f;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var half = new Vector2(1f, aspect) * (p.Size * (SizeOverLife?.Evaluate(life) ?? 1f) * 0.5f);
            var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            var right = new Vector2(cos, sin) * half.X;
            var up = new Vector2(-sin, cos) * half.Y;
            // Corners and uvs must keep the same order: from lower left, up, across and down.
            var quad = new Quad(
                Corner(context, p.Position - right - up, z, world), Corner(context, p.Position - right + up, z, world),
                Corner(context, p.Position + right + up, z, world), Corner(context, p.Position + right - up, z, world),
                new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y));
            context.Renderer.DrawQuad(texture, quad, context.Tint(ColorAt(life)));
        }
    }

    /// <summary>Where the live particles are, as world points: their centres in emission order.</summary>
    public Vector3[] GetWorldPositions()
    {
        var world = SimulationSpace == SimulationSpace.World;
        var z = world ? Transform.Position.Z : 0f;
        var positions = new Vector3[ParticleCount];
        for (var i = 0; i < ParticleCount; i++)
        {
            var at = new Vector3(particles[i].Position, z);
            positions[i] = world ? at : Transform.TransformPoint(at);
        }
        return positions;
    }

    private Rgba32 ColorAt(float life)
    {
        if (ColorOverLife is not { } gradient)
            return StartColor;
        var over = gradient.Evaluate(life);
        return new Rgba32(Multiply(StartColor.R, over.R), Multiply(StartColor.G, over.G), Multiply(StartColor.B, over.B), Multiply(StartColor.A, over.A));
    }

    /// <summary>
    /// Multiplies channels as fractions of 255, rounded to nearest: 255 leaves the other unchanged,
    /// and 128 with 128 gives 16511 / 255, so 64.
    /// </summary>
    private static byte Multiply(byte a, byte b) => (byte)((a * b + 127) / 255);

    private Vector2 Corner(in RenderContext context, Vector2 point, float z, bool world)
    {
        var at = new Vector3(point, z);
        return context.ToScreen(world ? at : Transform.TransformPoint(at));
    }
}
