using System.Collections;

namespace TankColoring.Engine;

/// <summary>The areas' walk lists in the order the areas were found; each is walked when it is read.</summary>
internal sealed class AreaWalks(CanvasAreas areas, int count) : IReadOnlyList<AreaWalk>
{
    public int Count => count;

    public AreaWalk this[int area] =>
        (uint)area < (uint)count ? new AreaWalk(areas, area) : throw new ArgumentOutOfRangeException(nameof(area));

    public IEnumerator<AreaWalk> GetEnumerator()
    {
        for (var area = 0; area < count; area++)
            yield return new AreaWalk(areas, area);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
