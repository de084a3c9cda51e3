namespace Mirufon.Game.Content;

/// <summary>
/// Where one loaded item came from: its file, its first line, its path in the file and each field's line.
/// A field is reported once: after its first error, later checks of the same field stay silent.
/// </summary>
internal sealed class SourceEntry(string file, int line, string itemPath, IReadOnlyDictionary<string, int> fieldLines)
{
    private readonly HashSet<string> _faulted = new(StringComparer.Ordinal);

    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>The field's path in messages; an empty name means the item itself.</summary>
    public string Field(string name) => itemPath.Length == 0 ? name : name.Length == 0 ? itemPath : $"{itemPath}.{name}";

    public int LineOf(string name) => fieldLines.TryGetValue(name, out var at) ? at : Line;

    public bool IsFaulted(string field) => _faulted.Contains(field);

    public void Error(ContentReport report, string field, string message) => Add(report, true, field, message);

    public void Add(ContentReport report, bool required, string field, string message)
    {
        if (!_faulted.Add(field)) return;
        report.Add(required, File, LineOf(field), Field(field), message);
    }
}
