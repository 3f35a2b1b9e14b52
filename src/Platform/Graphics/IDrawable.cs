namespace Platform.Graphics;

/// <summary>A component that draws itself in the render step of the frame, in hierarchy order.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
