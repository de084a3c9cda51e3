using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirufon.Engine.Persistence;

/// <summary>
/// Record lists as JSON, field by field under the field names. Reading takes each record on its own, so one damaged
/// record (or a list cut short) costs that record, not the whole list.
/// </summary>
internal static class RecordListJson
{
    // A member the record does not have is a damaged name (a flipped byte), not something to skip in silence.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static string Write<T>(IEnumerable<T> records) => JsonSerializer.Serialize(records, Options);

    /// <summary>
    /// Writes a made-up record of the type once on a worker, so the serializer's first look at the type (tens of
    /// milliseconds of reflection and compiling) is not paid in the frame of the game's first save of it.
    /// </summary>
    public static void PrepareWriting<T>()
        where T : class
    {
        if (Interlocked.Exchange(ref Prepared<T>.Started, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                // A record as reading one makes it, so any type the game can read can be made here.
                if (JsonSerializer.Deserialize<T>("{}", Options) is { } sample) Write<T>([sample]);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                // The game's own first save of the type meets the same problem and reports it.
            }
        });
    }

    /// <summary>The records that read, null for each that did not; <paramref name="damaged"/> when anything was lost.</summary>
    public static List<T?> Read<T>(string json, out bool damaged)
        where T : class
    {
        var records = new List<T?>();
        damaged = false;
        int at = SkipSpace(json, 0);
        if (at >= json.Length || json[at] != '[')
        {
            damaged = true;
            return records;
        }
        at++;
        while (true)
        {
            at = SkipSpace(json, at);
            if (at >= json.Length)
            {
                damaged = true; // cut short
                return records;
            }
            if (json[at] == ']')
            {
                damaged |= SkipSpace(json, at + 1) != json.Length;
                return records;
            }
            int end = EndOfElement(json, at);
            var record = ReadOne<T>(json[at..end]);
            damaged |= record is null;
            records.Add(record);
            at = SkipSpace(json, end);
            if (at < json.Length && json[at] == ',')
                at++;
            else if (at < json.Length && json[at] != ']')
                damaged = true;
        }
    }

    private static T? ReadOne<T>(string element)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(element, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    // Our records are flat objects, so an element ends at the brace that closes its own, outside strings;
    // anything else (null, a number, a stray word) ends at the next comma or bracket.
    private static int EndOfElement(string json, int start)
    {
        int depth = 0;
        bool inString = false;
        for (int i = start; i < json.Length; i++)
        {
            char c = json[i];
            if (inString)
            {
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inString = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']' when depth > 0:
                    depth--;
                    if (depth == 0)
                        return i + 1;
                    break;
                case ',' or ']' when depth == 0:
                    return i;
            }
        }
        return json.Length;
    }

    private static class Prepared<T>
    {
        public static int Started;
    }

    private static int SkipSpace(string json, int at)
    {
        while (at < json.Length && char.IsWhiteSpace(json[at]))
            at++;
        return at;
    }
}
