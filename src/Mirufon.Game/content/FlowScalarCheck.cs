using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>
/// Warns about plain scalars holding '?' or ':' inside flow collections (<c>[あ　う, さ　?]</c>): this reader takes
/// them, but common YAML 1.1 readers, and so translators' and authors' tools, refuse them. Quoted, every reader agrees.
/// </summary>
internal static class FlowScalarCheck
{
    public static void Run(YamlNode root, string display, ContentReport report) => Visit(root, inFlow: false, display, report);

    private static void Visit(YamlNode node, bool inFlow, string display, ContentReport report)
    {
        switch (node)
        {
            case YamlScalarNode { Style: ScalarStyle.Plain, Value: { } value } when inFlow && value.AsSpan().IndexOfAny('?', ':') >= 0:
                report.Warning(display, YamlFile.LineOf(node), "yaml", $"quote '{value}': a plain '?' or ':' inside [ ] or {{ }} is refused by common YAML readers");
                break;
            case YamlSequenceNode sequence:
                foreach (var child in sequence.Children) Visit(child, inFlow || sequence.Style == SequenceStyle.Flow, display, report);
                break;
            case YamlMappingNode mapping:
                var flow = inFlow || mapping.Style == MappingStyle.Flow;
                foreach (var (key, value) in mapping.Children)
                {
                    Visit(key, flow, display, report);
                    Visit(value, flow, display, report);
                }
                break;
        }
    }
}
