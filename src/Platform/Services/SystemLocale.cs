/*
 * Maps a POSIX locale string to a SystemLanguage by its leading language code alone, so territory,
 * encoding and modifier never affect the result. FromEnvironment picks which variable to trust and
 * hands its value to Parse, which looks the code up in a fixed table. Variables are read through
 * the caller's delegate, and neither method keeps state between calls.
 */
namespace Platform.Services;

/// <summary>Reads the user's language from the POSIX locale variables.</summary>
public static class SystemLocale
{
    /// <summary>
    /// Several codes may share one language: nb, nn and no all give Norwegian. Keys ignore case, so
    /// "EN_us" still finds "en".
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of the first set variable of LC_ALL, LC_MESSAGES and LANG.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> getVariable)
    {
        // The order is the POSIX precedence: LC_ALL overrides LC_MESSAGES, which overrides LANG.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = getVariable(name);
            // Empty counts as unset. The first non-empty value decides even when its code is
            // unknown: LC_ALL=C with LANG=ru_RU.UTF-8 gives Unknown, not Russian.
            if (!string.IsNullOrEmpty(value))
                return Parse(value);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>"ru_RU.UTF-8" gives Russian; "C", "POSIX" and unknown codes give Unknown.</summary>
    public static SystemLanguage Parse(string locale)
    {
        // Split yields at least one piece, so index 0 exists even for an empty string; "sr@latin"
        // gives "sr" and "pt-BR" gives "pt".
        var code = locale.Split('_', '.', '@', '-')[0];
        return byCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }
}
