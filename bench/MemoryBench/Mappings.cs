using System.Globalization;

namespace MemoryBench;

/// <summary>Where a process's resident memory lies, by mapping: the C heap, anonymous maps, each library.</summary>
internal static class Mappings
{
    /// <summary>The largest resident groups of /proc/PID/smaps, one line each.</summary>
    public static string Top(int pid, int count = 8)
    {
        var sizes = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
                name = fields.Length > 5 ? Path.GetFileName(fields[5]) is { Length: > 0 } file ? file : fields[5] : "[anonymous]";
            else if (fields is ["Rss:", var kib, ..])
                sizes[name] = sizes.GetValueOrDefault(name) + long.Parse(kib, CultureInfo.InvariantCulture);
        }
        return string.Join(", ", sizes.OrderByDescending(s => s.Value).Take(count)
            .Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Key} {s.Value / 1024.0:F1}")));
    }
}
