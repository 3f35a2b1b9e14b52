namespace Sprites.Art;

/// <summary>How a stretchable plate is drawn, in pixels.</summary>
/// <param name="Gloss">A light line along the top, for plates that are buttons.</param>
/// <param name="InnerLine">A thin line inside the edge, for frames that hold content.</param>
public readonly record struct PlateStyle(float Corner, float Outline, float Lift, bool Gloss, bool InnerLine);
