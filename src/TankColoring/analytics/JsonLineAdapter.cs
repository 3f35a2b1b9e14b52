/*
 * Writes analytics events to a local file, one JSON object per line. Init must run first, since it
 * fetches the path; until then, or without a path, events are dropped. The Send methods pass
 * Append a callback that fills in the parameters, and Append adds the envelope around them and
 * writes the line.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brenlow.AnaliticsSided;
using Platform.Core;

namespace TankColoring.Analytics;

/// <summary>
/// The game's own adapter: appends each event as one JSON line to the file of <see cref="AnalyticsLog"/>,
/// and does nothing when there is none. Nothing goes anywhere else.
/// </summary>
public sealed class JsonLineAdapter : Component, IAdapter
{
    private string? filePath;
    /// <summary>
    /// Set by the first failed write and never cleared, not even by another Init.
    /// </summary>
    private bool failed;

    public void Init(string? userId, bool isDebug)
    {
        filePath = AnalyticsLog.Of(Game).FilePath;
        if (filePath != null)
            Debug.Log($"Analytics events written to {Path.GetFullPath(filePath)}");
    }

    public void SetUserId(string value)
    {
    }

    public void SetUserParam(string param, object value)
    {
    }

    public void SendEvent(string eventName, Dictionary<string, object> parameters) =>
        Append(eventName, json =>
        {
            foreach (var (key, value) in parameters)
            {
                // An int stays a JSON number, so a rating of 5 gives "stars":5; other types become
                // culture-independent text.
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
            }
        });

    public void SendTutorialStep(int value) => Append("Tutorial_step", json => json.WriteNumber("step", value));

    public void SendLevelUp(int level, Dictionary<string, int> resources) => Append("Level_up", json =>
    {
        json.WriteNumber("level", level);
        foreach (var (key, value) in resources)
            json.WriteNumber(key, value);
    });

    private void Append(string eventName, Action<Utf8JsonWriter> parameters)
    {
        if (filePath == null || failed)
            return;
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read, because disposing the writer
        // flushes its last bytes.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.Now.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            parameters(json);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        try
        {
            // Opens and closes the file for each event, so earlier lines do not wait in a buffer
            // of this class.
            File.AppendAllText(filePath, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: a log that cannot be written must not fill the game's own log.
            failed = true;
            Debug.LogError($"Analytics log not writable, no more events written: {filePath}: {e.Message}");
        }
    }
}
