namespace EndToEnd;

/// <summary>The sheet's mesh as the interface tree reports it, and canvas pixels on it in window pixels.</summary>
public static class SheetPoints
{
    /// <summary>The canvas quad at its first, unzoomed view.</summary>
    public static Node Sheet(Session session) =>
        session.WaitFor(t => t.Settled && t.Nodes.Any(IsSheet), 30).Nodes.Last(IsSheet);

    private static bool IsSheet(Node n) => n.Kind == "mesh" && n.Path.EndsWith("/Canvas", StringComparison.Ordinal);

    public static int ScreenX(Node sheet, int x) => sheet.X + (int)((x + 0.5f) / 1024f * sheet.W);

    // Canvas rows count from the bottom; the tree's from the top.
    public static int ScreenY(Node sheet, int y) => sheet.Y + (int)((1 - (y + 0.5f) / 768f) * sheet.H);

    /// <summary>Clicks the canvas pixel (<paramref name="x"/>, <paramref name="y"/>), rows from the bottom.</summary>
    public static void Tap(Session session, Node sheet, int x, int y) =>
        session.Click(sheet with { X = ScreenX(sheet, x), Y = ScreenY(sheet, y), W = 0, H = 0 });

    /// <summary>Clicks the canvas pixel and waits for the screen to settle.</summary>
    public static void ClickCanvas(Session session, Node sheet, int x, int y)
    {
        Tap(session, sheet, x, y);
        session.WaitFor(t => t.Settled);
    }
}
