using System.Numerics;
using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The fill fading in over the canvas: the painted copy it will commit and the overlay's alpha.
/// A fade that is abandoned gives its copy back to the pool.
/// </summary>
internal sealed class FillFade(CanvasStatePool pool)
{
    /// <summary>The overlay quad's material; its alpha fades a fill in.</summary>
    public readonly Material Material = new();

    private float alpha;

    /// <summary>True from <see cref="Begin"/> until the fill is committed or abandoned.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The copy with the fill in it that the fade will commit; null when none waits.</summary>
    public Rgba32[]? State { get; private set; }

    /// <summary>True once the overlay has reached full strength.</summary>
    public bool IsOpaque => alpha >= 1f;

    public void Begin(Rgba32[] painted)
    {
        IsRunning = true;
        State = painted;
    }

    /// <summary>Starts the overlay at nothing.</summary>
    public void ShowFromNothing()
    {
        alpha = 0f;
        Material.Color = new Vector4(1f, 1f, 1f, alpha);
    }

    /// <summary>One frame of the fade at <paramref name="speed"/> a second.</summary>
    public void Advance(float dt, float speed)
    {
        alpha += dt * speed;
        Material.Color = new Vector4(1f, 1f, 1f, alpha);
    }

    /// <summary>Takes the copy to commit it; the fade runs on until <see cref="Stop"/>. Null when none waits.</summary>
    public Rgba32[]? TakeState()
    {
        var state = State;
        State = null;
        return state;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Ends the fade without committing; the copy goes back to the pool.</summary>
    public void Abandon()
    {
        if (TakeState() is { } state)
            pool.Return(state);
        Stop();
    }
}
