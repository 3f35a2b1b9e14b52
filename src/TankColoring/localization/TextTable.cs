namespace TankColoring.Localization;

/// <summary>
/// The text table format: one entry per line (line feed only), key and text split at the first
/// tilde, anything after a second tilde dropped, "\n" in the text a line break. Lines without a
/// tilde are comments.
/// </summary>
public static class TextTable
{
    private const char LINE_END = '\n';
    private const char SEPARATOR = '~';

    /// <summary>
    /// Adds the entries of <paramref name="text"/> to <paramref name="table"/>. A key seen a second
    /// time stops the reading there: the entries before it stay, and the duplicate is returned.
    /// </summary>
    public static TextTableDuplicate? Parse(string text, IDictionary<string, string> table)
    {
        var lines = text.Split(LINE_END);
        for (var i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].Split(SEPARATOR);
            if (parts.Length < 2)
                continue;
            if (!table.TryAdd(parts[0], parts[1].Replace("\\n", "\n")))
                return new TextTableDuplicate(i + 1, parts[0]);
        }
        return null;
    }
}
