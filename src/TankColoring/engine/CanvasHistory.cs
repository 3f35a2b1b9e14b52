using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The history of canvas states, newest first, and the position of the shown one; states that
/// leave it go back to the pool.
/// </summary>
internal sealed class CanvasHistory(CanvasStatePool pool)
{
    /// <summary>Canvas states, newest first; each its own array.</summary>
    public readonly List<Rgba32[]> States = [];

    /// <summary>Position of the shown state; each undo moves it one step towards the older end.</summary>
    public int Index;

    public int Count => States.Count;

    /// <summary>The shown state; only while <see cref="Count"/> is above 0.</summary>
    public Rgba32[] Current => States[Index];

    public bool CanUndo => States.Count > 1 && Index < States.Count - 1;

    public bool CanRedo => States.Count >= 2 && Index > 0;

    public bool Undo()
    {
        if (!CanUndo)
            return false;
        Index++;
        return true;
    }

    public bool Redo()
    {
        if (!CanRedo)
            return false;
        Index--;
        return true;
    }

    /// <summary>Makes <paramref name="pixels"/> the newest and current state; undone states are dropped.</summary>
    public void Add(Rgba32[] pixels)
    {
        if (Index > 0)
        {
            for (var i = 0; i < Index; i++)
                pool.Return(States[i]);
            States.RemoveRange(0, Index);
            Index = 0;
        }
        States.Insert(0, pixels);
        if (States.Count > PaintController.PIXELS_BUFFER_MAX)
        {
            pool.Return(States[^1]);
            States.RemoveAt(States.Count - 1);
        }
    }

    /// <summary>One blank state and nothing to undo; the newest state's array is reused for it.</summary>
    public void Blank()
    {
        var blank = States[0];
        blank.AsSpan().Fill(PaintController.BLANK_COLOR);
        for (var i = 1; i < States.Count; i++)
            pool.Return(States[i]);
        States.Clear();
        Index = 0;
        States.Add(blank);
    }

    /// <summary>Empties the history; every state goes back to the pool.</summary>
    public void Release()
    {
        pool.ReturnAll(States);
        States.Clear();
        Index = 0;
    }
}
