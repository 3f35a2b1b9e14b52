using Platform.Graphics;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Nested clip rectangles as a scissor, each the intersection with the one below. Every target
/// keeps its own clips: switching into a target starts it unclipped, and coming back restores
/// the clip of the target left.
/// </summary>
internal sealed class ClipStack
{
    private readonly List<Rect> clips = [];
    private readonly Stack<int> bases = new();
    private int Base => bases.Count > 0 ? bases.Peek() : 0;

    /// <summary>The clip in force in the current target, if any.</summary>
    public Rect? Current => clips.Count > Base ? clips[^1] : null;

    public void Push(Rect rect, int targetHeight)
    {
        if (Current is { } outer)
            rect = Intersect(rect, outer);
        clips.Add(rect);
        Apply(targetHeight);
    }

    /// <summary>Removes the latest clip of the current target; extra pops are ignored.</summary>
    public void Pop(int targetHeight)
    {
        if (clips.Count <= Base)
            return;
        clips.RemoveAt(clips.Count - 1);
        Apply(targetHeight);
    }

    /// <summary>Call before switching into a target: the scissor is switched off for it.</summary>
    public void EnterTarget()
    {
        if (Current != null)
            RL.EndScissorMode();
        bases.Push(clips.Count);
    }

    /// <summary>Call after switching back out of a target: drops its unbalanced clips and restores the outer clip.</summary>
    public void LeaveTarget(int outerHeight)
    {
        if (Current != null)
            RL.EndScissorMode();
        if (bases.Count == 0)
            return;
        clips.RemoveRange(bases.Peek(), clips.Count - bases.Peek());
        bases.Pop();
        if (Current != null)
            Apply(outerHeight);
    }

    /// <summary>Forgets every clip, as at the start of a frame.</summary>
    public void Reset()
    {
        if (Current != null)
            RL.EndScissorMode();
        clips.Clear();
        bases.Clear();
    }

    private void Apply(int targetHeight)
    {
        if (Current is not { } clip)
        {
            RL.EndScissorMode();
            return;
        }
        // Whole pixels, rounded the same way on both edges so that touching clips share their edge.
        var x0 = (int)MathF.Round(clip.X);
        var x1 = (int)MathF.Round(clip.XMax);
        var y0 = (int)MathF.Round(clip.Y);
        var y1 = (int)MathF.Round(clip.YMax);
        // Raylib's scissor counts from the top.
        RL.BeginScissorMode(x0, targetHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }
}
