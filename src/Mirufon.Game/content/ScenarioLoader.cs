/*
 * Reads the scenario files into content.ScenarioBlocks, registering blocks, lines and commands in
 * content.Sources for the later checks. LoadAll walks the files and their top-level keys,
 * ReadBlock builds the lines of one block, and Commands and Command turn the commands entry into
 * name and argument pairs. Broken parts are reported and left out while the rest is still read.
 * Whether a command is known is not decided here but in ScenarioCheck.
 */
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>
/// Reads scenarios/*.yaml: each top-level key is a message name whose value is the block's list of lines
/// (speaker, optional picture, text, optional commands). A command is a name, or "SenarioPlay &lt;message&gt;".
/// </summary>
internal static class ScenarioLoader
{
    private static readonly string[] LineKeys = ["speaker", "picture", "text", "commands"];

    public static void LoadAll(LoadedContent content, ContentReport report)
    {
        var dir = content.Folder.Scenarios;
        if (!Directory.Exists(dir))
        {
            report.Error(content.Folder.Display(dir), 0, "folder", "not found");
            return;
        }
        // Shared by all files, so a message name must be unique across the folder. The value is
        // the "file:line" of the first definition, used in the duplicate message.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(dir, "*.yaml").Order(StringComparer.Ordinal))
        {
            var display = content.Folder.Display(path);
            if (YamlFile.Load(path, display, report) is not { } root) continue;
            if (root is not YamlMappingNode blocks)
            {
                report.Error(display, YamlFile.LineOf(root), "file", "expected blocks keyed by message name");
                continue;
            }
            foreach (var (key, value) in blocks.Children)
            {
                // A key that is not a scalar becomes an empty name and is reported as a block
                // without one.
                var name = key is YamlScalarNode s ? YamlFile.Scalar(s) : "";
                var line = YamlFile.LineOf(key);
                if (name.Length == 0)
                    report.Error(display, line, "block", "a block needs a message name");
                else if (seen.TryGetValue(name, out var other))
                    report.Error(display, line, name, $"block already defined at {other}");
                else if (ReadBlock(name, value, display, content, report) is { } block)
                {
                    // Only a block that was built claims its name. After a broken one, a later
                    // block of the same name is loaded without a duplicate error.
                    seen[name] = $"{display}:{line}";
                    content.ScenarioBlocks.Add(block);
                    content.Sources.Add(block, new SourceEntry(display, line, name, new Dictionary<string, int>()));
                }
            }
        }
    }

    private static ScenarioBlock? ReadBlock(string name, YamlNode node, string display, LoadedContent content, ContentReport report)
    {
        if (node is not YamlSequenceNode { Children.Count: > 0 } list)
        {
            report.Error(display, YamlFile.LineOf(node), name, "expected a list of lines");
            return null;
        }
        var lines = new List<ScenarioLine>();
        for (var i = 0; i < list.Children.Count; i++)
        {
            if (list.Children[i] is not YamlMappingNode map)
            {
                report.Error(display, YamlFile.LineOf(list.Children[i]), $"{name}[{i}]", "expected a line (speaker:, text:)");
                // The line is left out but i still counts it, so labels such as Opening[2] keep
                // matching the position in the file.
                continue;
            }
            var f = new YamlFields(map, display, $"{name}[{i}]", report);
            f.RejectUnknown(LineKeys);
            // Asked for only when the key is there, so a line without a picture gets null, which
            // PictureCheck passes over.
            var picture = f.Has("picture") ? f.Text("picture") : null;
            var line = new ScenarioLine(f.Text("speaker"), picture, f.Text("text"), Commands(f, content.Sources, report));
            lines.Add(line);
            content.Sources.Add(line, f.Source);
        }
        // Every line was broken (and reported): leave the block out rather than play nothing.
        return lines.Count > 0 ? new ScenarioBlock(name, lines) : null;
    }

    /// <summary>
    /// Gives an empty list when the line has no commands, and keeps the good entries of a list when
    /// others are broken.
    /// </summary>
    private static List<ScenarioCommand> Commands(YamlFields f, ContentSources sources, ContentReport report)
    {
        var commands = new List<ScenarioCommand>();
        switch (f.Node("commands"))
        {
            case null:
                break;
            case YamlSequenceNode list:
                for (var i = 0; i < list.Children.Count; i++)
                {
                    var at = $"commands[{i}]";
                    var line = YamlFile.LineOf(list.Children[i]);
                    if (list.Children[i] is YamlScalarNode s && Command(YamlFile.Scalar(s)) is { } command)
                    {
                        commands.Add(command);
                        // Each command has its own entry with its own line, so ScenarioCheck can
                        // point at a single command rather than at the whole dialogue line.
                        sources.Add(command, new SourceEntry(f.Source.File, line, f.Source.Field(at), new Dictionary<string, int>()));
                    }
                    else
                    {
                        report.Error(f.Source.File, line, f.Source.Field(at), "expected a command name");
                    }
                }
                break;
            default:
                f.Source.Error(report, "commands", "expected a list, e.g. [QuizOpen]");
                break;
        }
        return commands;
    }

    /// <summary>
    /// Splits at the first space: "SenarioPlay scenario21" has it at index 11, giving the name
    /// SenarioPlay and the argument scenario21. Blank text gives null, which the caller reports.
    /// </summary>
    private static ScenarioCommand? Command(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0) return null;
        var space = trimmed.IndexOf(' ', StringComparison.Ordinal);
        // The second Trim drops extra spaces between name and argument. "QuizOpen now" is accepted
        // here with the argument "now" and rejected by ScenarioCheck.
        return space < 0 ? new ScenarioCommand(trimmed, "") : new ScenarioCommand(trimmed[..space], trimmed[(space + 1)..].Trim());
    }
}
