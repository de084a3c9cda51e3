using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>Reads a YAML file into nodes that keep their line numbers.</summary>
internal static class YamlFile
{
    /// <summary>The root node, or null when the file is empty or not valid YAML (reported).</summary>
    public static YamlNode? Load(string path, string display, ContentReport report)
    {
        var stream = new YamlStream();
        Parser? parser = null;
        try
        {
            using var reader = new StreamReader(path);
            parser = new Parser(reader);
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            report.Error(display, LineOf(e.Start), "yaml", e.Message);
            return null;
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up without a position on some broken flow collections; the last event read is close.
            report.Error(display, parser?.Current is { } last ? LineOf(last.End) : 0, "yaml", "cannot be read past here; check the quotes and brackets");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Error(display, 0, "file", "cannot be read: " + e.Message);
            return null;
        }
        if (stream.Documents.Count == 0)
        {
            report.Error(display, 0, "file", "empty");
            return null;
        }
        return stream.Documents[0].RootNode;
    }

    public static int LineOf(Mark mark) => (int)mark.Line;

    public static int LineOf(YamlNode node) => LineOf(node.Start);

    /// <summary>The text of a scalar; an empty plain scalar or <c>~</c> reads as "".</summary>
    public static string Scalar(YamlScalarNode node) =>
        node.Style == ScalarStyle.Plain && node.Value is null or "~" or "null" ? "" : node.Value ?? "";
}
