using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brenlow;

/// <summary>Small helpers for text, hashing, collections and scroll views.</summary>
public static partial class SystemExtensions
{
    private const int SECONDS_PER_HOUR = 3600;
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    /// <summary>The MD5 digest of the UTF-8 text as 32 lower-case hexadecimal digits.</summary>
    public static string HashMD5(this string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>"mm:ss" up to and including one hour (so 3600 is "60:00"), "hh:mm:ss" above it.</summary>
    public static string ToTimeFormat(this int time) =>
        time <= SECONDS_PER_HOUR
            ? string.Format("{0:00}:{1:00}", time / 60, time % 60)
            : string.Format("{0:00}:{1:00}:{2:00}", time / SECONDS_PER_HOUR, time % SECONDS_PER_HOUR / 60, time % 60);

    /// <summary>Removes every entry that matches; the keys are taken first, so the match may change the dictionary.</summary>
    public static void RemoveAll<TKey, TValue>(this IDictionary<TKey, TValue> dict, Func<TKey, TValue, bool> match)
    {
        foreach (var key in dict.Keys.ToArray())
        {
            if (dict.TryGetValue(key, out var value) && match(key, value))
                dict.Remove(key);
        }
    }

    public static string DictionaryToString<TKey, TValue>(this IDictionary<TKey, TValue>? dict) =>
        dict == null ? "null" : "[Dictionary]" + string.Join(",", dict.Select(pair => $"{pair.Key}:{pair.Value}"));

    public static string ArrayToString<T>(this T[]? array) =>
        array == null ? "null" : "[Array]" + string.Join(",", array);

    /// <summary>The elements' JSON (public fields and properties) inside one pair of brackets.</summary>
    public static string ArrayToJson<T>(this T[]? array) =>
        array == null ? "null" : string.Format("[{0}]", string.Join(",", array.Select(item => JsonSerializer.Serialize(item, jsonOptions))));
}
