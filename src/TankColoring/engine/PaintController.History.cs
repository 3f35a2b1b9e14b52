using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

// The history of canvas states, undo, redo, clearing and the fading fill.
public sealed partial class PaintController
{
    public const int PIXELS_BUFFER_MAX = 6;
    public const float SPEED_ANIMATION = 3.0f;

    /// <summary>Canvas states, newest first; each its own array.</summary>
    internal readonly List<Rgba32[]> canvasPixelsBuffer = [];

    /// <summary>Position of the shown state; each undo moves it one step towards the older end.</summary>
    internal int indexCanvas;

    /// <summary>True while a fill fades in; the sheet ignores input meanwhile.</summary>
    internal bool isDrowAnimation;

    /// <summary>The overlay quad's material; its alpha fades a fill in.</summary>
    public readonly Material animationMaterial = new();

    // States that left the history, kept so that a fill never allocates 3 MiB.
    private List<Rgba32[]> spareStates = [];

    // Spare states being made and touched on a worker while a picture loads.
    private Task<Rgba32[][]>? preparingStates;

    // The copy a running fade will commit; taken back when Clear abandons the fade.
    private Rgba32[]? fadingState;

    // The routine that fades one fill after another; it waits between fills, so a tap starts none.
    private Routine? fillRoutine;
    private Wait? fillWaiting;

    /// <summary>Raised after every upload of the current state to the canvas.</summary>
    public event Action? onUpdateCanvas;

    public Texture2D? CanvasTexture { get; private set; }
    public Texture2D? OverlayTexture { get; private set; }

    public bool IsUndoAccess() => canvasPixelsBuffer.Count > 1 && indexCanvas < canvasPixelsBuffer.Count - 1;

    public bool IsRedoAccess() => canvasPixelsBuffer.Count >= 2 && indexCanvas > 0;

    public void Undo()
    {
        if (!IsUndoAccess())
            return;
        indexCanvas++;
        UpdateCanvas();
    }

    public void Redo()
    {
        if (!IsRedoAccess())
            return;
        indexCanvas--;
        UpdateCanvas();
    }

    /// <summary>Blanks the picture: one blank state, no undo, a fade in progress abandoned.</summary>
    public void Clear()
    {
        if (canvasPixelsBuffer.Count == 0)
            return;
        AbandonFill();
        Hint?.Stop();
        ShowRest();

        var blank = canvasPixelsBuffer[0];
        blank.AsSpan().Fill(BLANK_COLOR);
        for (var i = 1; i < canvasPixelsBuffer.Count; i++)
            spareStates.Add(canvasPixelsBuffer[i]);
        indexCanvas = 0;
        canvasPixelsBuffer.Clear();
        AddPixelsBuffer(blank);
        UpdateCanvas();
    }

    /// <summary>Stops every routine, a fade included, without committing; its copy is kept for reuse.</summary>
    internal void AbandonFill()
    {
        StopAllRoutines();
        if (fadingState != null)
        {
            spareStates.Add(fadingState);
            fadingState = null;
        }
        fillRoutine = null;
        animationObject?.SetActive(false);
        isDrowAnimation = false;
    }

    /// <summary>
    /// Ends a running fade at once as if it had finished: its fill becomes the newest state, so a
    /// save made now holds it. Nothing happens when no fill is fading.
    /// </summary>
    public void CommitFill()
    {
        if (!isDrowAnimation || fadingState == null)
            return;
        StopRoutine(fillRoutine);
        fillRoutine = null;
        FinishFill(fadingState);
    }

    private void FinishFill(Rgba32[] canvasPixels)
    {
        animationObject?.SetActive(false);
        fadingState = null;
        AddPixelsBuffer(canvasPixels);
        UpdateCanvas();
        isDrowAnimation = false;
    }

    /// <summary>Makes <paramref name="pixels"/> the newest and current state; undone states are dropped.</summary>
    private void AddPixelsBuffer(Rgba32[] pixels)
    {
        if (indexCanvas > 0)
        {
            for (var i = 0; i < indexCanvas; i++)
                spareStates.Add(canvasPixelsBuffer[i]);
            canvasPixelsBuffer.RemoveRange(0, indexCanvas);
            indexCanvas = 0;
        }
        canvasPixelsBuffer.Insert(0, pixels);
        if (canvasPixelsBuffer.Count > PIXELS_BUFFER_MAX)
        {
            spareStates.Add(canvasPixelsBuffer[^1]);
            canvasPixelsBuffer.RemoveAt(canvasPixelsBuffer.Count - 1);
        }
    }

    private Rgba32[] TakeSpareState()
    {
        if (spareStates.Count == 0)
            return new Rgba32[CANVAS_PIXELS];
        var state = spareStates[^1];
        spareStates.RemoveAt(spareStates.Count - 1);
        return state;
    }

    /// <summary>
    /// Starts making the states a full history and a fading fill need beyond those already held,
    /// each written once so that its pages are in memory before the first tap needs them.
    /// </summary>
    private void PrepareStates()
    {
        CollectPreparedStates();
        var missing = PIXELS_BUFFER_MAX + 1 - spareStates.Count - canvasPixelsBuffer.Count - (fadingState == null ? 0 : 1);
        if (missing <= 0)
            return;
        preparingStates = Task.Run(() =>
        {
            var states = new Rgba32[missing][];
            for (var i = 0; i < missing; i++)
            {
                states[i] = GC.AllocateUninitializedArray<Rgba32>(CANVAS_PIXELS);
                states[i].AsSpan().Fill(BLANK_COLOR);
            }
            return states;
        });
    }

    private void CollectPreparedStates()
    {
        if (preparingStates == null)
            return;
        spareStates.AddRange(preparingStates.Result);
        preparingStates = null;
    }

    /// <summary>A canvas state with every pixel transparent white.</summary>
    private Rgba32[] TakeBlankState()
    {
        var state = TakeSpareState();
        state.AsSpan().Fill(BLANK_COLOR);
        return state;
    }

    /// <summary>Shows the current state on the canvas and tells the listeners.</summary>
    private void UpdateCanvas()
    {
        // States never change while they are in the history, so the texture can show one in place.
        if (CanvasTexture != null)
        {
            CanvasTexture.UsePixels(canvasPixelsBuffer[indexCanvas]);
            CanvasTexture.Apply();
        }
        onUpdateCanvas?.Invoke();
    }

    /// <summary>Fades in <paramref name="painted"/>, a copy of the current state with the fill already in it, then commits it.</summary>
    private void StartFill(Rgba32[] painted)
    {
        isDrowAnimation = true;
        fadingState = painted;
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
        fillWaiting ??= Wait.Until(() => fadingState != null);
        while (true)
        {
            if (fadingState == null)
                yield return fillWaiting;
            var canvasPixels = fadingState!;
            yield return Wait.EndOfFrame;

            animationObject?.SetActive(true);
            // The copy stays as it is from here on, so the overlay shows it without another 3 MiB copy.
            OverlayTexture?.UsePixels(canvasPixels);
            OverlayTexture?.Apply();
            var a = 0f;
            animationMaterial.Color = new Vector4(1f, 1f, 1f, a);
            while (a < 1f)
            {
                a += Time.DeltaTime * SPEED_ANIMATION;
                animationMaterial.Color = new Vector4(1f, 1f, 1f, a);
                yield return null;
            }
            FinishFill(canvasPixels);
        }
    }
}
