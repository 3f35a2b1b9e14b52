/*
 * Pins the exact results of the SystemExtensions helpers: duration text, MD5 hex, text forms of
 * collections, conditional removal from a dictionary and scroll arithmetic. The tests call the
 * helpers directly and share no changing state. The scroll cases mostly use content 1000 and
 * viewport 200, which leaves 800 units of travel. Vertical positions run from 1 at the top to 0 at
 * the bottom, horizontal ones from 0 at the left to 1 at the right.
 */
using Brenlow;

namespace TankColoring.Tests.Shared;

public sealed class SystemExtensionsTests
{
    /// <summary>
    /// Exactly 3600 still reads 60:00; hours appear from 3601. They do not wrap at a day, so 360000
    /// seconds give 100 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")]
    [InlineData(3601, "01:00:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    public void DurationsReadAsMinutesUpToAnHourAndHoursAbove(int seconds, string expected) =>
        Assert.Equal(expected, seconds.ToTimeFormat());

    /// <summary>
    /// The accented letter tells encodings apart: it is two bytes in UTF-8 and one in Latin-1,
    /// while abc is the same in both.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5IsTakenOverUtf8InLowerCaseHex(string text, string expected) => Assert.Equal(expected, text.HashMD5());

    [Fact]
    public void CollectionsAreWrittenWithTheirMarkers()
    {
        Assert.Equal("[Array]", Array.Empty<int>().ArrayToString());
        Assert.Equal("[Array]1,,3", new string?[] { "1", null, "3" }.ArrayToString());
        Assert.Equal("null", ((int[]?)null).ArrayToString());
        Assert.Equal("[]", Array.Empty<int>().ArrayToJson());
        // X is a field, not a property, so the JSON writer has to include fields for this to hold.
        Assert.Equal("[{\"X\":1},{\"X\":2}]", new[] { new Point { X = 1 }, new Point { X = 2 } }.ArrayToJson());
        Assert.Equal("null", ((int[]?)null).ArrayToJson());
        Assert.Equal("[Dictionary]", new Dictionary<string, int>().DictionaryToString());
        Assert.Equal("[Dictionary]a:1,b:", new Dictionary<string, string?> { ["a"] = "1", ["b"] = null }.DictionaryToString());
        Assert.Equal("null", ((Dictionary<string, int>?)null).DictionaryToString());
    }

    [Fact]
    public void RemoveAllTestsEachKeyAgainstItsCurrentValue()
    {
        // Values must be read when a key's turn comes: a is odd and goes, b stays, c is already
        // gone, and d is tested as 5, not 4. A snapshot of the values would keep d.
        var dict = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4 };

        // The match itself changes the dictionary: removing "c" early, bumping "d" to odd.
        dict.RemoveAll((key, value) =>
        {
            if (key == "a")
            {
                dict.Remove("c");
                dict["d"] = 5;
            }
            return value % 2 == 1;
        });

        Assert.Equal(["b"], dict.Keys);
    }

    /// <summary>
    /// Half the viewport comes off the item's y and the result is limited to 0 to 800: 500 gives
    /// 400, so 1 - 400/800 = 0.5, while 990 gives 890, cut to 800, so 0.
    /// </summary>
    public static TheoryData<float, float, float, float> VerticalCentres => new()
    {
        // content, viewport, item y below the top → position
        { 1000f, 200f, 50f, 1f },
        { 1000f, 200f, 100f, 1f },
        { 1000f, 200f, 500f, 0.5f },
        { 1000f, 200f, 990f, 0f },
        // Content no taller than the viewport cannot scroll: stay at the top, never NaN.
        { 200f, 200f, 100f, 1f },
    };

    [Theory]
    [MemberData(nameof(VerticalCentres))]
    public void CentringVerticallyStopsAtTheContentsEnds(float content, float viewport, float itemY, float expected) =>
        Assert.Equal(expected, SystemExtensions.GetCenterVerticalNormalizedPosition(content, viewport, itemY), 0.0001f);

    [Fact]
    public void CentringHorizontallyRunsFromTheLeft()
    {
        Assert.Equal(0f, SystemExtensions.GetCenterHorizontalNormalizedPosition(1000f, 200f, 50f));
        Assert.Equal(0.5f, SystemExtensions.GetCenterHorizontalNormalizedPosition(1000f, 200f, 500f), 0.0001f);
        Assert.Equal(1f, SystemExtensions.GetCenterHorizontalNormalizedPosition(1000f, 200f, 990f));
        Assert.Equal(0f, SystemExtensions.GetCenterHorizontalNormalizedPosition(200f, 200f, 100f));
    }

    public static TheoryData<float, float, float, bool> VerticalVisibility => new()
    {
        // Content 1000, viewport 200, position 0.5: the viewport shows 400 to 600 below the top.
        // item top, item height, position → fully visible (both edges strictly inside)
        { 450f, 100f, 0.5f, true },
        { 400f, 100f, 0.5f, false },
        { 500f, 100f, 0.5f, false },
        { 401f, 100f, 0.5f, true },
        { 0f, 100f, 1f, false },
        { 1f, 100f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(VerticalVisibility))]
    public void AnItemIsFullyVisibleOnlyStrictlyInside(float itemTop, float itemHeight, float position, bool expected)
    {
        Assert.Equal(expected, SystemExtensions.IsFullVisibleVertically(1000f, 200f, position, itemTop, itemHeight));
        // The same geometry turned on its side: the horizontal offset counts from the left.
        Assert.Equal(expected, SystemExtensions.IsFullVisibleHorizontally(1000f, 200f, 1f - position, itemTop, itemHeight));
    }

    /// <summary>
    /// The item at 350 starts 50 units above the view's top edge at 400, and the expected move is
    /// 50/1000 = 0.05 upwards. The one at 550 ends 50 below 600 and moves down by as much. At 450
    /// the item already fits, so the position stays.
    /// </summary>
    [Theory]
    [InlineData(350f, 0.55f)]
    [InlineData(550f, 0.45f)]
    [InlineData(450f, 0.5f)]
    public void AHalfHiddenItemMovesTowardsTheViewport(float itemTop, float expected) =>
        Assert.Equal(expected, SystemExtensions.GetNearFullVisibleVerticalNormalizedPosition(1000f, 200f, 0.5f, itemTop, 100f), 0.0001f);

    private sealed class Point
    {
        public int X;
    }
}
