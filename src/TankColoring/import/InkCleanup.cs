namespace TankColoring.Import;

/// <summary>
/// Cleans what thresholding leaves: dots of ink standing alone become paper, and areas of paper
/// too small to tap become ink, so every area left is one a child can fill.
/// </summary>
internal static class InkCleanup
{
    /// <summary>Turns groups of ink (joined through any of eight neighbours) smaller than <paramref name="minPixels"/> into paper.</summary>
    public static void RemoveInkDots(bool[] ink, int width, int height, int minPixels) =>
        Flip(ink, true, width, height, minPixels, eightWay: true);

    /// <summary>Turns areas of paper (joined left, right, up and down) smaller than <paramref name="minPixels"/> into ink.</summary>
    public static void FillSmallAreas(bool[] ink, int width, int height, int minPixels) =>
        Flip(ink, false, width, height, minPixels, eightWay: false);

    /// <summary>The sizes of the areas of paper, in the order of their lowest pixel.</summary>
    public static List<int> AreaSizes(bool[] ink, int width, int height)
    {
        var sizes = new List<int>();
        var seen = new bool[ink.Length];
        var members = new List<int>();
        for (var i = 0; i < ink.Length; i++)
            if (!ink[i] && !seen[i])
            {
                Collect(ink, seen, false, i, width, height, false, members);
                sizes.Add(members.Count);
            }
        return sizes;
    }

    private static void Flip(bool[] ink, bool value, int width, int height, int minPixels, bool eightWay)
    {
        var seen = new bool[ink.Length];
        var members = new List<int>();
        for (var i = 0; i < ink.Length; i++)
        {
            if (ink[i] != value || seen[i])
                continue;
            Collect(ink, seen, value, i, width, height, eightWay, members);
            if (members.Count < minPixels)
                foreach (var p in members)
                    ink[p] = !value;
        }
    }

    // Every pixel with the seed's flag that the seed reaches, in `members`.
    private static void Collect(bool[] ink, bool[] seen, bool value, int seed, int width, int height, bool eightWay, List<int> members)
    {
        members.Clear();
        seen[seed] = true;
        members.Add(seed);
        for (var next = 0; next < members.Count; next++)
        {
            var p = members[next];
            int x = p % width, y = p / width;
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dy == 0) || (!eightWay && dx != 0 && dy != 0))
                        continue;
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                        continue;
                    var q = ny * width + nx;
                    if (ink[q] == value && !seen[q])
                    {
                        seen[q] = true;
                        members.Add(q);
                    }
                }
        }
    }
}
