using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>Reads a YAML file into nodes that keep their line numbers.</summary>
internal static class YamlFile
{
    /// <summary>The root node, or null when the file is empty or not valid YAML (reported).</summary>
    public static YamlNode? Load(string path, string display, ContentReport report)
    {
        if (ContentText.Read(path, display, report) is not { } text) return null;
        var stream = new YamlStream();
        Parser? parser = null;
        try
        {
            parser = new Parser(new StringReader(text));
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            report.Error(display, LineOf(e.Start), "yaml", e.Message);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // The library gives up without a position on some broken input (a bare ':' as a key, broken flow
            // collections); the last event it read is close to the fault.
            report.Error(display, parser?.Current is { } last ? LineOf(last.End) : 0, "yaml", "cannot be read past here; check the colons, quotes and brackets");
            return null;
        }
        if (stream.Documents.Count == 0)
        {
            report.Error(display, 0, "file", "empty");
            return null;
        }
        var root = stream.Documents[0].RootNode;
        FlowScalarCheck.Run(root, display, report);
        return root;
    }

    public static int LineOf(Mark mark) => (int)mark.Line;

    public static int LineOf(YamlNode node) => LineOf(node.Start);

    /// <summary>The text of a scalar; an empty plain scalar or <c>~</c> reads as "".</summary>
    public static string Scalar(YamlScalarNode node) =>
        node.Style == ScalarStyle.Plain && node.Value is null or "~" or "null" ? "" : node.Value ?? "";
}
