using Platform.Graphics;

namespace TankColoring.Engine;

// The history of canvas states: undo, redo, clearing, and the canvas showing the current state.
public sealed partial class PaintController
{
    public const int PIXELS_BUFFER_MAX = 6;

    /// <summary>Canvas states, newest first; each its own array.</summary>
    internal List<Rgba32[]> canvasPixelsBuffer => history.States;

    /// <summary>Position of the shown state; each undo moves it one step towards the older end.</summary>
    internal int indexCanvas => history.Index;

    /// <summary>Raised after every upload of the current state to the canvas.</summary>
    public event Action? onUpdateCanvas;

    // The canvas and the overlay, kept for the next paint screen.
    private readonly CanvasTextures textures = new();

    public Texture2D? CanvasTexture => textures.Canvas;
    public Texture2D? OverlayTexture => textures.Overlay;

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

    /// <summary>Makes <paramref name="pixels"/> the newest and current state; undone states are dropped.</summary>
    private void AddPixelsBuffer(Rgba32[] pixels) => history.Add(pixels);

    /// <summary>Shows the current state on the canvas and tells the listeners.</summary>
    private void UpdateCanvas()
    {
        // States never change while they are in the history, so the texture can show one in place.
        textures.ShowOnCanvas(history.Current);
        onUpdateCanvas?.Invoke();
    }
}
