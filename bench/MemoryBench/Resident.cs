using System.Globalization;

namespace MemoryBench;

/// <summary>One reading of a process's resident set from /proc, in KiB: in all, anonymous, mapped files, shared memory.</summary>
internal readonly record struct Resident(int Pid, long Total, long Anonymous, long Files, long Shared)
{
    public static Resident Read(int pid)
    {
        long Field(string[] lines, string name) =>
            lines.Where(line => line.StartsWith(name + ":", StringComparison.Ordinal))
                .Select(line => long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture))
                .FirstOrDefault();
        var status = File.ReadAllLines($"/proc/{pid}/status");
        return new Resident(pid, Field(status, "VmRSS"), Field(status, "RssAnon"), Field(status, "RssFile"), Field(status, "RssShmem"));
    }

    /// <summary>The median of <paramref name="count"/> readings a fifth of a second apart, by total.</summary>
    public static Resident Median(int pid, int count = 5)
    {
        var readings = new List<Resident>();
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                Thread.Sleep(200);
            readings.Add(Read(pid));
        }
        return readings.OrderBy(r => r.Total).ElementAt(count / 2);
    }

    public double TotalMiB => Total / 1024.0;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Total / 1024.0,7:F1} MiB (anonymous {Anonymous / 1024.0:F1}, files {Files / 1024.0:F1}, shared memory {Shared / 1024.0:F1})");
}
