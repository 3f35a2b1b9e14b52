using System.Diagnostics;
using Audio.Catalogue;
using Audio.Wav;

namespace Audio;

/// <summary>Renders the catalogue into a resources folder (the repository's, or any other for checks).</summary>
public static class AudioGenerator
{
    /// <summary>Writes every asset below <paramref name="resourcesFolder"/> and logs one line per file, in catalogue order.</summary>
    public static void WriteAll(string resourcesFolder, TextWriter log)
    {
        var lines = new string[AudioCatalogue.All.Count];
        // The assets are independent, so they render side by side; no file's bytes depend on the order.
        Parallel.For(0, lines.Length, i =>
        {
            AudioAsset asset = AudioCatalogue.All[i];
            var clock = Stopwatch.StartNew();
            byte[] wav = WavWriter.Encode(asset.Render());
            string path = Path.Combine(resourcesFolder, asset.RelativeFile);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, wav);
            lines[i] = $"{asset.ResourcePath}: {wav.Length:N0} bytes, rendered in {clock.ElapsedMilliseconds} ms";
        });
        foreach (string line in lines)
        {
            log.WriteLine(line);
        }
    }
}
