/*
 * Drives `CanvasHistory` and its `CanvasStatePool` without a painting screen, on arrays of four
 * pixels. Index 0 is the newest state and Undo moves towards the older ones. A state that leaves
 * the history shows up as one more in pool.Count, so comparing the two counts proves that no array
 * is lost.
 */
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Tests.Engine;

/// <summary>The history alone: which states it keeps, and that every state it drops goes back to the pool.</summary>
public class CanvasHistoryTests
{
    private static Rgba32[] State() => new Rgba32[4];

    [Fact]
    public void AStateAddedAfterUndoesDropsTheUndoneOnesAndTheOldestBeyondTheLimit()
    {
        var pool = new CanvasStatePool();
        var history = new CanvasHistory(pool);
        // One state more than the limit, so the last Add pushes the oldest one out to the pool.
        var added = Enumerable.Range(0, PaintController.PIXELS_BUFFER_MAX + 1).Select(_ => State()).ToList();
        foreach (var state in added)
            history.Add(state);
        Assert.Equal((PaintController.PIXELS_BUFFER_MAX, 1), (history.Count, pool.Count));
        Assert.Same(added[^1], history.Current);

        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.Same(added[^3], history.Current);
        var next = State();
        // The two undone states leave for the pool, which then holds 3, and the new one joins the
        // remaining 4: 5 states, one below the limit of 6.
        history.Add(next);

        Assert.Equal((PaintController.PIXELS_BUFFER_MAX - 1, 3), (history.Count, pool.Count));
        Assert.Equal((0, false), (history.Index, history.CanRedo));
        Assert.Same(next, history.Current);
        Assert.Same(added[^3], history.States[1]);
    }

    [Fact]
    public void UndoAndRedoStopAtTheEnds()
    {
        var history = new CanvasHistory(new CanvasStatePool());
        Assert.Equal((false, false), (history.Undo(), history.Redo()));
        history.Add(State());
        Assert.Equal((false, false), (history.CanUndo, history.CanRedo));
        history.Add(State());
        // Tuple items run from left to right: the first call moves, the second finds the end.
        Assert.Equal((true, false), (history.Undo(), history.Undo()));
        Assert.Equal((true, false), (history.Redo(), history.Redo()));
    }

    [Fact]
    public void BlankingKeepsOneBlankStateAndReleasingKeepsNone()
    {
        var pool = new CanvasStatePool();
        var history = new CanvasHistory(pool);
        var newest = State();
        newest.AsSpan().Fill(new Rgba32(1, 2, 3, 255));
        history.Add(State());
        history.Add(newest);
        history.Undo();

        history.Blank();
        Assert.Equal((1, 0, 1), (history.Count, history.Index, pool.Count));
        // Blank keeps the newest array even though Undo had made the older one current.
        Assert.Same(newest, history.Current);
        Assert.All(newest, p => Assert.Equal(PaintController.BLANK_COLOR, p));

        history.Release();
        Assert.Equal((0, 2), (history.Count, pool.Count));
    }

    [Fact]
    public void PreparedStatesAreBlankAndMadeOnlyForWhatIsMissing()
    {
        var pool = new CanvasStatePool();
        pool.Return(State());
        pool.Prepare(wanted: 4, held: 1);
        pool.Prepare(wanted: 4, held: 1);
        // The pool's 1 and the 1 held leave 2 to make, which gives 3; the second call makes none.
        Assert.Equal(3, pool.Count);

        var to = new CanvasStatePool();
        pool.Prepare(wanted: 6, held: 0);
        pool.MoveAllTo(to);
        Assert.Equal((0, 6), (pool.Count, to.Count));
        Assert.All(to.Take(), p => Assert.Equal(PaintController.BLANK_COLOR, p));
    }
}
