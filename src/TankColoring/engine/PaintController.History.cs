using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

// The canvas states: the history with undo, redo and clearing, the spares they come from, the
// fading fill that commits each new one, a fill previewed on the overlay, and the two textures.
public sealed partial class PaintController
{
    public const int PIXELS_BUFFER_MAX = 6;
    public const float SPEED_ANIMATION = 3.0f;

    // Canvas states out of the history, so that a fill never allocates 3 MiB.
    private readonly CanvasStatePool spares = new();
    private readonly CanvasHistory history;
    private readonly FillFade fade;
    // The canvas and the overlay, kept for the next paint screen.
    private readonly CanvasTextures textures = new();

    // The routine that fades one fill after another; it waits between fills, so a tap starts none.
    private Routine? fillRoutine;
    private Wait? fillWaiting;

    // The copy the overlay shows while a preview is up; returned to the spares when it goes.
    private Rgba32[]? previewState;

    public PaintController()
    {
        history = new CanvasHistory(spares);
        fade = new FillFade(spares);
    }

    /// <summary>Canvas states, newest first; each its own array.</summary>
    internal List<Rgba32[]> canvasPixelsBuffer => history.States;

    /// <summary>Position of the shown state; each undo moves it one step towards the older end.</summary>
    internal int indexCanvas => history.Index;

    /// <summary>True while a fill fades in; the sheet ignores input meanwhile.</summary>
    internal bool isDrowAnimation => fade.IsRunning;

    /// <summary>The overlay quad's material; its alpha fades a fill in.</summary>
    public Material animationMaterial => fade.Material;

    /// <summary>Raised after every upload of the current state to the canvas.</summary>
    public event Action? onUpdateCanvas;

    public Texture2D? CanvasTexture => textures.Canvas;
    public Texture2D? OverlayTexture => textures.Overlay;

    /// <summary>True while a previewed fill is on the overlay.</summary>
    public bool IsPreviewing => previewState != null;

    public bool IsUndoAccess() => history.CanUndo;

    public bool IsRedoAccess() => history.CanRedo;

    public void Undo()
    {
        if (history.Undo())
            UpdateCanvas();
    }

    public void Redo()
    {
        if (history.Redo())
            UpdateCanvas();
    }

    /// <summary>Blanks the picture: one blank state, no undo, a fade in progress abandoned.</summary>
    public void Clear()
    {
        if (history.Count == 0)
            return;
        AbandonFill();
        Hint?.Stop();
        ShowRest();
        history.Blank();
        UpdateCanvas();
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

    /// <summary>
    /// Shows <paramref name="area"/> filled with <paramref name="color"/> on the overlay at
    /// <paramref name="alpha"/>, over the picture as it stands; the canvas, its history and what a
    /// save writes stay as they were. False, showing nothing, while a fill fades or nothing is loaded.
    /// </summary>
    public bool ShowPreviewFill(int area, Rgba32 color, float alpha)
    {
        if (!IsLoaded || isDrowAnimation || area < 0 || area >= areaFills.Count || OverlayTexture == null)
            return false;
        if (previewState == null)
        {
            previewState = spares.Take();
            CopyPainted(history.Current, previewState, areaFills.Runs(area), color);
            textures.ShowOnOverlay(previewState);
            ShowOverlay(true);
        }
        animationMaterial.Color = new Vector4(1f, 1f, 1f, Math.Clamp(alpha, 0f, 1f));
        return true;
    }

    /// <summary>Takes a previewed fill away; nothing happens when none is shown.</summary>
    public void HidePreviewFill()
    {
        if (previewState == null)
            return;
        ShowOverlay(false);
        spares.Return(previewState);
        previewState = null;
    }

    /// <summary>The shown state; null before a picture has given the history one.</summary>
    private Rgba32[]? CurrentState => history.Count > 0 ? history.Current : null;

    /// <summary>Stops every routine, a fade included, without committing; its copy is kept for reuse.</summary>
    internal void AbandonFill()
    {
        StopAllRoutines();
        fade.Abandon();
        fillRoutine = null;
        ShowOverlay(false);
    }

    /// <summary>Makes <paramref name="pixels"/> the newest and current state; undone states are dropped.</summary>
    private void AddPixelsBuffer(Rgba32[] pixels) => history.Add(pixels);

    /// <summary>Shows the current state on the canvas and tells the listeners.</summary>
    private void UpdateCanvas()
    {
        // States never change while they are in the history, so the texture can show one in place.
        textures.ShowOnCanvas(history.Current);
        onUpdateCanvas?.Invoke();
    }

    /// <summary>
    /// Fades in a copy of the current state with <paramref name="color"/> over <paramref name="runs"/>,
    /// then commits it. The copy is made with the fill in it: one pass through memory instead of a
    /// copy and then the paint.
    /// </summary>
    private void StartFill(ReadOnlySpan<int> runs, Rgba32 color)
    {
        var copy = spares.Take();
        CopyPainted(history.Current, copy, runs, color);
        fade.Begin(copy);
        // Restarted only after something stopped it (a clear, a commit, the screen hidden).
        if (fillRoutine is not { IsRunning: true })
            fillRoutine = StartRoutine(AnimationDrowFill());
    }

    private void FinishFill()
    {
        ShowOverlay(false);
        AddPixelsBuffer(fade.TakeState()!);
        UpdateCanvas();
        fade.Stop();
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

            ShowOverlay(true);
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

    /// <summary>Starts making enough spares for a full history and a fade, so the first taps allocate nothing.</summary>
    private void PrepareStates() => spares.Prepare(PIXELS_BUFFER_MAX + 1, history.Count + (fade.State == null ? 0 : 1));

    /// <summary>Makes the textures for a new picture; a picture loaded before on this sheet leaves its states for reuse.</summary>
    private void StartStates()
    {
        textures.Make();
        history.Release();
    }

    /// <summary>Waits for the spares being made and adds them to the others.</summary>
    private void CollectSpareStates() => spares.Collect();

    private Rgba32[] TakeSpareState() => spares.Take();

    private Rgba32[] TakeBlankState() => spares.TakeBlank();

    private void ReturnSpareState(Rgba32[] state) => spares.Return(state);

    private void TakeStates(PaintBuffers from)
    {
        from.spareStates.MoveAllTo(spares);
        textures.TakeBuffers(from.textures);
    }

    // The history's states go back as spares: nothing shows them once the screen is gone.
    private void ParkStates(PaintBuffers to)
    {
        history.Release();
        fade.Abandon();
        spares.MoveAllTo(to.spareStates);
        to.textures.TakeBuffers(textures);
    }
}
