using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Particles;
using Platform.Storage;
using TankColoring.Shared;

namespace TankColoring.Menu;

/// <summary>
/// The pooled star burst "StarParticle2": warm sparkles that fly out, tumble, fall a little and
/// fade. Sizes and speeds are in canvas units, since it is spawned under a screen's canvas.
/// </summary>
public static class StarParticle
{
    public const string TEMPLATE = "StarParticle2";
    private const string SPRITE = "Sprites/Sparkle";

    /// <summary>Seconds from the spawn until the last sparkle has gone.</summary>
    public const float LIFETIME = 1.3f;

    /// <summary>
    /// A burst on <paramref name="anchor"/>, drawn over everything of its screen: a canvas draws
    /// only what lies below it, and over the world, so the burst goes last under the anchor's root.
    /// </summary>
    public static GameObject? SpawnOver(GameObject anchor)
    {
        var root = anchor.Root;
        var burst = anchor.Game.Pool.Spawn(TEMPLATE, anchor.Transform.Position, root);
        if (burst == null)
            return null;
        burst.SetAsLastSibling();
        burst.Layer = root.Layer;
        return burst;
    }

    /// <summary>Registers the template with the game, once at start-up.</summary>
    public static void RegisterTemplates(Game game) => ResourceTemplates.Of(game).Register(TEMPLATE, Build);

    private static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject(TEMPLATE);
        root.Layer = Layers.OVERLAY;
        var burst = root.AddComponent<ParticleSystem>();
        burst.Sprite = scene.Game.Assets.LoadSprite(SPRITE);
        burst.Duration = 0.2f;
        burst.BurstCount = 28;
        burst.MaxParticles = 40;
        burst.StartLifetime = new FloatRange(0.6f, LIFETIME - burst.Duration);
        burst.StartSpeed = new FloatRange(160f, 420f);
        burst.StartSize = new FloatRange(18f, 46f);
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.RotationSpeed = new FloatRange(-240f, 240f);
        burst.Gravity = new Vector2(0, -520f);
        burst.ColorOverLife = new ColorGradient()
            .Key(0f, new Rgba32(255, 245, 160, 255))
            .Key(0.5f, new Rgba32(255, 200, 60, 255))
            .Key(1f, new Rgba32(255, 140, 40, 0));
        burst.SizeOverLife = new FloatCurve().Key(0f, 0.6f).Key(0.2f, 1.1f).Key(1f, 0.3f);
        var helper = root.AddComponent<ParticleSystemHelper>();
        helper.particle = burst;
        helper.isPooled = true;
        return root;
    }
}
