/*
 * Checks how TextTable.Parse cuts raw text into entries and how it reports a repeated key.
 */
using TankColoring.Localization;

namespace TankColoring.Tests.Localization;

public sealed class TextTableTests
{
    /// <summary>
    /// The key is what stands before the first tilde, and the text runs to the next tilde or the
    /// line's end. A written \n becomes a line break in the text but not in the key, and spaces and
    /// carriage returns are kept.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        // one line of a table → the entries it gives, as "key=text"
        { "MW_THANKS~Thank you!", ["MW_THANKS=Thank you!"] },
        { "TW_TEXT1~Turn\\nthe wheel", ["TW_TEXT1=Turn\nthe wheel"] },
        { "KEY\\n~text", ["KEY\\n=text"] },
        { "KEY~first~second~third", ["KEY=first"] },
        { "KEY~", ["KEY="] },
        { "~text", ["=text"] },
        { " KEY ~ text ", [" KEY = text "] },
        { "KEY~text\r", ["KEY=text\r"] },
        { "no separator here", [] },
        { "", [] },
        { "A~1\r\nB~2\n\n# comment\nC~3", ["A=1\r", "B=2", "C=3"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void LinesAreCutAtLineFeedsAndTildes(string text, string[] expected)
    {
        var table = new Dictionary<string, string>();

        var duplicate = TextTable.Parse(text, table);

        Assert.Null(duplicate);
        Assert.Equal(expected, table.Select(e => $"{e.Key}={e.Value}"));
    }

    [Fact]
    public void ASecondUseOfAKeyStopsTheReadingAtItsLine()
    {
        var table = new Dictionary<string, string>();

        var duplicate = TextTable.Parse("A~1\nB~2\n\nA~3\nC~4", table);

        Assert.Equal(new TextTableDuplicate(4, "A"), duplicate);
        Assert.Equal(["A=1", "B=2"], table.Select(e => $"{e.Key}={e.Value}"));
    }
}
