using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>A YAML mapping read field by field; each fault is reported with its line and the item's path.</summary>
internal sealed class YamlFields
{
    private readonly Dictionary<string, YamlNode> _values = new(StringComparer.Ordinal);
    private readonly ContentReport _report;

    public YamlFields(YamlMappingNode node, string display, string itemPath, ContentReport report)
    {
        _report = report;
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in node.Children)
        {
            if (key is not YamlScalarNode { Value: { } name }) continue;
            _values[name] = value;
            lines[name] = YamlFile.LineOf(key);
        }
        Source = new SourceEntry(display, YamlFile.LineOf(node), itemPath, lines);
    }

    public SourceEntry Source { get; }

    public bool Has(string key) => _values.ContainsKey(key);

    public YamlNode? Node(string key) => _values.GetValueOrDefault(key);

    /// <summary>Reports every key that is not one of <paramref name="known"/>.</summary>
    public void RejectUnknown(IReadOnlyCollection<string> known)
    {
        foreach (var key in _values.Keys.Where(k => !known.Contains(k)))
            Source.Error(_report, key, $"unknown field (expected {string.Join(", ", known)})");
    }

    /// <summary>
    /// The field's text. A missing field is reported unless <paramref name="fallback"/> is given;
    /// an empty text is reported unless <paramref name="allowEmpty"/>.
    /// </summary>
    public string Text(string key, bool allowEmpty = false, string? fallback = null)
    {
        if (!_values.TryGetValue(key, out var node))
        {
            if (fallback is not null) return fallback;
            Source.Error(_report, key, "missing");
            return "";
        }
        if (node is not YamlScalarNode scalar)
        {
            Source.Error(_report, key, "expected a text, found a " + node.NodeType.ToString().ToLowerInvariant());
            return "";
        }
        var text = YamlFile.Scalar(scalar);
        if (text.Length == 0 && !allowEmpty) Source.Error(_report, key, "empty text");
        return text;
    }

    public int Int(string key)
    {
        var text = Text(key);
        if (text.Length == 0 || Source.IsFaulted(key)) return 0;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Source.Error(_report, key, $"'{text}' is not a whole number");
        return 0;
    }

    public void Require(string key)
    {
        if (!Has(key)) Source.Error(_report, key, "missing");
    }
}
