using System.Globalization;
using System.Text;
using System.Text.Json;
using Mirufon.Engine;

namespace Mirufon.Game.Platform;

/// <summary>
/// Analytics that never leave the machine: every event is one JSON line appended to analytics.jsonl in
/// the data folder. A player who said no to tracking gets nothing written; a file that cannot be
/// written is skipped, as a lost event always may be.
/// </summary>
public sealed class AnalyticsFile : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly IClock _clock;
    private readonly Func<bool> _allowed;

    public AnalyticsFile(string dataDir, IClock clock, Func<bool> allowed)
    {
        _path = Path.Combine(dataDir, FileName);
        _clock = clock;
        _allowed = allowed;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (!_allowed()) return;
        try
        {
            File.AppendAllText(_path, Line(name, values) + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Dropped, as any analytics service may drop an event; the game does not wait on it.
        }
    }

    private string Line(string name, IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                JsonSerializer.Serialize(json, value, value.GetType());
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
