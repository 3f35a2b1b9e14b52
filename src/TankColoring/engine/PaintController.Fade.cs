using System.Collections;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

// The fading fill: each fill fades in over the canvas, then becomes the newest state.
public sealed partial class PaintController
{
    public const float SPEED_ANIMATION = 3.0f;

    /// <summary>True while a fill fades in; the sheet ignores input meanwhile.</summary>
    internal bool isDrowAnimation => fade.IsRunning;

    /// <summary>The overlay quad's material; its alpha fades a fill in.</summary>
    public Material animationMaterial => fade.Material;

    // The routine that fades one fill after another; it waits between fills, so a tap starts none.
    private Routine? fillRoutine;
    private Wait? fillWaiting;

    /// <summary>Stops every routine, a fade included, without committing; its copy is kept for reuse.</summary>
    internal void AbandonFill()
    {
        StopAllRoutines();
        fade.Abandon();
        fillRoutine = null;
        animationObject?.SetActive(false);
    }

    /// <summary>
    /// Ends a running fade at once as if it had finished: its fill becomes the newest state, so a
    /// save made now holds it. Nothing happens when no fill is fading.
    /// </summary>
    public void CommitFill()
    {
        if (!fade.IsRunning || fade.State == null)
            return;
        StopRoutine(fillRoutine);
        fillRoutine = null;
        FinishFill();
    }

    private void FinishFill()
    {
        animationObject?.SetActive(false);
        AddPixelsBuffer(fade.TakeState()!);
        UpdateCanvas();
        fade.Stop();
    }

    /// <summary>Fades in <paramref name="painted"/>, a copy of the current state with the fill already in it, then commits it.</summary>
    private void StartFill(Rgba32[] painted)
    {
        fade.Begin(painted);
        // Restarted only after something stopped it (a clear, a commit, the screen hidden).
        if (fillRoutine is not { IsRunning: true })
            fillRoutine = StartRoutine(AnimationDrowFill());
    }

    /// <summary>
    /// Fades each fill in over the canvas at <see cref="SPEED_ANIMATION"/> per second from the end
    /// of the frame of its tap, then commits it as the newest state, and waits for the next one.
    /// </summary>
    private IEnumerator AnimationDrowFill()
    {
        fillWaiting ??= Wait.Until(() => fade.State != null);
        while (true)
        {
            if (fade.State == null)
                yield return fillWaiting;
            var canvasPixels = fade.State!;
            yield return Wait.EndOfFrame;

            animationObject?.SetActive(true);
            // The copy stays as it is from here on, so the overlay shows it without another 3 MiB copy.
            textures.ShowOnOverlay(canvasPixels);
            fade.ShowFromNothing();
            while (!fade.IsOpaque)
            {
                fade.Advance(Time.DeltaTime, SPEED_ANIMATION);
                yield return null;
            }
            FinishFill();
        }
    }
}
