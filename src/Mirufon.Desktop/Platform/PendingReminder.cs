using System.Globalization;
using System.Text;
using System.Text.Json;
using Mirufon.Game.Platform;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// The one pending reminder, kept as reminder.json in the data folder for <c>mirufon --remind</c> to show
/// when it is due; and the id of the last one shown, so the game can take it off the screen again.
/// </summary>
internal static class PendingReminder
{
    public const string FileName = "reminder.json";
    public const string ShownFileName = "reminder-shown.txt";

    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fff";

    public static void Write(string dataDir, ScheduledNotification reminder)
    {
        var path = Path.Combine(dataDir, FileName);
        var fresh = path + ".new";
        using (var file = File.Create(fresh))
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("title", reminder.Title);
            json.WriteString("text", reminder.Text);
            json.WriteString("fire_time", reminder.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteNumber("badge", reminder.BadgeNumber);
            json.WriteString("channel", reminder.ChannelId);
            json.WriteString("small_icon", reminder.SmallIcon);
            json.WriteString("large_icon", reminder.LargeIcon);
            json.WriteEndObject();
        }
        // A reader sees the old reminder or the new one, never half of one.
        File.Move(fresh, path, overwrite: true);
    }

    /// <summary>The pending reminder, or null when there is none.</summary>
    /// <exception cref="FormatException">The file is there but is not a reminder.</exception>
    public static ScheduledNotification? Read(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
            var root = json.RootElement;
            string Text(string name) => root.GetProperty(name).GetString() ?? throw new FormatException($"{name} is empty");
            var fire = DateTime.ParseExact(Text("fire_time"), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
            return new ScheduledNotification(Text("title"), Text("text"), Text("small_icon"), Text("large_icon"),
                root.GetProperty("badge").GetInt32(), fire, Text("channel"));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"the reminder file {FileName} could not be read ({e.Message})", e);
        }
    }

    public static void Remove(string dataDir) => File.Delete(Path.Combine(dataDir, FileName));

    public static void RememberShown(string dataDir, uint id) =>
        File.WriteAllText(Path.Combine(dataDir, ShownFileName), id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The id of the reminder last shown, forgotten as it is handed back.</summary>
    public static uint? TakeShown(string dataDir)
    {
        var path = Path.Combine(dataDir, ShownFileName);
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path);
        File.Delete(path);
        return uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }
}
