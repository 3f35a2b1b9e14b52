using SkiaSharp;

namespace Pictures.Drawing;

/// <summary>
/// A picture as an ordered list of shapes, back to front. Parts add shapes in their own
/// coordinates; the current transform places them on the sheet.
/// </summary>
public sealed class Sketch
{
    public const float STROKE = 5f;

    readonly List<Shape> shapes = [];
    readonly Stack<SKMatrix> saved = new();

    public IReadOnlyList<Shape> Shapes => shapes;

    public SKMatrix Transform { get; private set; } = SKMatrix.Identity;

    /// <summary>Adds a closed shape filled with palette colour <paramref name="colour"/>.</summary>
    public void Fill(SKPath path, int colour, float stroke = STROKE) => Add(path, colour, stroke);

    /// <summary>Adds a line that is drawn but encloses nothing (antenna, bird, grass blade).</summary>
    public void Line(SKPath path, float stroke = STROKE) => Add(path, Shape.LINE, stroke);

    /// <summary>Applies <paramref name="matrix"/> on top of the current transform until disposed.</summary>
    public IDisposable Place(SKMatrix matrix)
    {
        saved.Push(Transform);
        Transform = Transform.PreConcat(matrix);
        return new Restore(this);
    }

    void Add(SKPath path, int colour, float stroke)
    {
        var placed = new SKPath(path);
        placed.Transform(Transform);
        float scale = MathF.Sqrt(MathF.Abs(Transform.ScaleX * Transform.ScaleY - Transform.SkewX * Transform.SkewY));
        shapes.Add(new Shape(placed, colour, stroke * MathF.Max(0.8f, MathF.Min(1f, scale))));
    }

    sealed class Restore(Sketch owner) : IDisposable
    {
        public void Dispose() => owner.Transform = owner.saved.Pop();
    }
}
