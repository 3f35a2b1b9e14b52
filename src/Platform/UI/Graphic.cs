using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A drawn interface element with a tint; images, raw images and texts derive from it. It is
/// drawn by its canvas at its place in the hierarchy, over its rectangle.
/// </summary>
public abstract class Graphic : Renderer
{
    private RectTransform? rectTransform;

    public Rgba32 Color { get; set; } = Rgba32.White;

    /// <summary>Whether a pointer on it stops there (a raycast target).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look of a button's state, multiplied into <see cref="Color"/> when drawn.</summary>
    internal Rgba32 StateTint { get; set; } = Rgba32.White;

    /// <summary>The rectangle the graphic fills; added with the graphic when missing.</summary>
    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>Set by the canvas for the draw it is making; null when drawn from elsewhere.</summary>
    internal UiSpace? Space { get; set; }

    internal abstract WidgetKind Kind { get; }

    /// <summary>The text reported for automation; only texts have one.</summary>
    internal virtual string? ReportedText => null;

    /// <summary>Derived graphics that override this call it first.</summary>
    protected override void Awake() => rectTransform = RectTransform.Of(GameObject);

    /// <summary>Colour with the state tint and the canvas groups' alpha multiplied in.</summary>
    protected Rgba32 DrawColor(in RenderContext context) => context.Tint(Multiply(Color, StateTint));

    /// <summary>The rectangle to draw: as the canvas's last layout placed it while the canvas draws.</summary>
    protected Rect DrawnRect => Space != null ? RectTransform.LaidOutRect : RectTransform.Rect;

    protected Vector2 ToScreen(in RenderContext context, float x, float y) =>
        Space is { } space ? space.Map(x, y) : context.ToScreen(Transform.TransformPoint(new Vector3(x, y, 0)));

    /// <summary>Counter-clockwise rotation on screen, in degrees.</summary>
    protected float ScreenRotation => Space is { } space ? space.Rotation : Transform.Rotation;

    /// <summary>A part of the own space drawn with the part <paramref name="uv"/> of a texture.</summary>
    protected void DrawLocalRect(in RenderContext context, Texture? texture, Rect local, Rect uv, Rgba32 tint)
    {
        if (local.Width <= 0 || local.Height <= 0)
            return;
        var quad = new Quad(
            ToScreen(context, local.X, local.Y), ToScreen(context, local.X, local.YMax),
            ToScreen(context, local.XMax, local.YMax), ToScreen(context, local.XMax, local.Y),
            new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y));
        context.Renderer.DrawQuad(texture, quad, tint);
    }

    private static Rgba32 Multiply(Rgba32 a, Rgba32 b) => b == Rgba32.White
        ? a
        : new Rgba32((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
