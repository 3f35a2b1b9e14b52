using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// Canvas states not in any history, kept so that a fill never allocates 3 MiB; the missing ones
/// can be made on a worker while a picture loads.
/// </summary>
internal sealed class CanvasStatePool
{
    private readonly List<Rgba32[]> spares = [];

    // Spare states being made and touched on a worker.
    private Task<Rgba32[][]>? preparing;

    /// <summary>States ready to be taken, not counting those still being made.</summary>
    public int Count => spares.Count;

    /// <summary>A spare state with whatever it held last, or a new one when none is left.</summary>
    public Rgba32[] Take()
    {
        if (spares.Count == 0)
            return new Rgba32[PaintController.CANVAS_PIXELS];
        var state = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return state;
    }

    /// <summary>A canvas state with every pixel transparent white.</summary>
    public Rgba32[] TakeBlank()
    {
        var state = Take();
        state.AsSpan().Fill(PaintController.BLANK_COLOR);
        return state;
    }

    public void Return(Rgba32[] state) => spares.Add(state);

    public void ReturnAll(IEnumerable<Rgba32[]> states) => spares.AddRange(states);

    /// <summary>
    /// Starts making the states that <paramref name="wanted"/> needs beyond the spares and the
    /// <paramref name="held"/> ones, each written once so that its pages are in memory before the
    /// first tap needs them.
    /// </summary>
    public void Prepare(int wanted, int held)
    {
        Collect();
        var missing = wanted - spares.Count - held;
        if (missing <= 0)
            return;
        preparing = Task.Run(() =>
        {
            var states = new Rgba32[missing][];
            for (var i = 0; i < missing; i++)
            {
                states[i] = GC.AllocateUninitializedArray<Rgba32>(PaintController.CANVAS_PIXELS);
                states[i].AsSpan().Fill(PaintController.BLANK_COLOR);
            }
            return states;
        });
    }

    /// <summary>Waits for the states being made, if any, and adds them to the spares.</summary>
    public void Collect()
    {
        if (preparing == null)
            return;
        spares.AddRange(preparing.Result);
        preparing = null;
    }

    /// <summary>Hands every spare, those being made included, to <paramref name="to"/>.</summary>
    public void MoveAllTo(CanvasStatePool to)
    {
        Collect();
        to.Collect();
        to.spares.AddRange(spares);
        spares.Clear();
    }
}
