/*
 * Draws each workload line at its own size and origin, unrotated and in one colour; until Workload
 * is set after the component is added, it draws nothing.
 */
using Platform.Graphics;

namespace FrameBench;

/// <summary>Draws the workload's lines through the platform's text drawing.</summary>
internal sealed class BenchText : Renderer
{
    public Workload? Workload { get; set; }

    public override void Render(in RenderContext context)
    {
        if (Workload is not { } work)
            return;
        for (var i = 0; i < work.Lines.Length; i++)
            context.Renderer.DrawText(work.Lines[i], FontStyle.Regular, work.LineSizes[i], work.LineOrigins[i], 0f, new Rgba32(250, 250, 240, 255));
    }
}
