using System.Numerics;

namespace Platform.Graphics;

/// <summary>What a quad is drawn with: its image and a colour that multiplies it, alpha included.</summary>
public sealed class Material
{
    public Texture2D? MainTexture { get; set; }

    /// <summary>Red, green, blue and alpha multipliers from 0 to 1; white leaves the image as it is.</summary>
    public Vector4 Color { get; set; } = Vector4.One;
}
