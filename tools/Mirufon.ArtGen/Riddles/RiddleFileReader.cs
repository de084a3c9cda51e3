/*
 * Reads each file twice: first through the game's loader for checked riddles, then as a YAML tree
 * for the pictures. Read pairs every picture node with its image id by position, and Picture turns
 * the node into objects and validates them. Loader, YAML and element errors are rethrown as
 * FormatException with the cause kept inside.
 */
using Mirufon.ArtGen.Riddles.Elements;
using Mirufon.Game.Content;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Mirufon.ArtGen.Riddles;

/// <summary>
/// Reads the stage riddle files: the riddles through the game's own reader (so the tool and the game agree on
/// the format and its checks), and the <c>picture:</c> of each riddle, which only the card renderer reads.
/// Errors name the file and the riddle.
/// </summary>
internal static class RiddleFileReader
{
    public const string FilePattern = RiddleLoader.FilePattern;

    /// <summary>
    /// Maps the YAML type key to the class to create, matching case exactly. A new element class
    /// needs an entry here before a file can use it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type> ElementTypes = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["text"] = typeof(TextElement),
        ["grid"] = typeof(GridElement),
        ["arrow"] = typeof(ArrowElement),
        ["line"] = typeof(LineElement),
        ["box"] = typeof(BoxElement),
        ["circle"] = typeof(CircleElement),
        ["cross"] = typeof(CrossElement),
        ["slot"] = typeof(SlotElement),
        ["icon"] = typeof(IconElement),
        ["clock"] = typeof(ClockElement),
    };

    /// <summary>
    /// Strict on purpose: a missing required member or a repeated key fails instead of passing
    /// silently.
    /// </summary>
    private static readonly IDeserializer Deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithEnforceRequiredMembers()
        .WithDuplicateKeyChecking()
        .WithTypeDiscriminatingNodeDeserializer(o => o.AddTypeDiscriminator(new ElementTypeDiscriminator(ElementTypes)))
        .Build();

    /// <summary>Every stage file under <paramref name="riddlesDir"/>, in file-name order.</summary>
    public static IReadOnlyList<(string Path, RiddleFile File)> ReadAll(string riddlesDir) =>
        Directory.GetFiles(riddlesDir, FilePattern).Order(StringComparer.Ordinal).Select(p => (p, Read(p))).ToList();

    public static RiddleFile Read(string path)
    {
        var name = Path.GetFileName(path);
        Game.Content.RiddleFile riddles;
        try
        {
            riddles = RiddleLoader.Read(path, name);
        }
        catch (ContentException e)
        {
            throw new FormatException(e.Message, e);
        }

        // The game's reader has checked the layout, so every riddle is a mapping with a picture.
        var stream = new YamlStream();
        using (var reader = new StreamReader(path)) stream.Load(reader);
        var root = (YamlMappingNode)stream.Documents[0].RootNode;
        // This list and ids must keep the same order, questions first and the high-level riddle
        // last, since the loop joins them by index. With three questions, index 3 is the
        // high-level riddle in both.
        var nodes = ((YamlSequenceNode)root["questions"]).Children.Append(root["highLevel"]).ToList();
        var ids = riddles.Questions.Select(q => q.imageId).Append(riddles.HighLevel!.imageId).ToList();
        var pictures = new List<(int, RiddlePicture)>();
        for (var i = 0; i < nodes.Count; i++)
            pictures.Add((ids[i], Picture(name, ids[i], ((YamlMappingNode)nodes[i])["picture"])));
        return new RiddleFile(riddles, pictures);
    }

    private static RiddlePicture Picture(string name, int imageId, YamlNode node)
    {
        // Taken from the node in the source file, because the text written below is a fresh
        // document with its own line numbers.
        var at = $"{name}, line {node.Start.Line}, riddle {imageId}";
        RiddlePicture picture;
        try
        {
            using var text = new StringWriter();
            // The deserializer reads text, so the subtree is written out as a document of its own.
            new YamlStream(new YamlDocument(node)).Save(text, assignAnchors: false);
            // Deserialize gives null for an empty document. The FormatException is no
            // YamlException, so it passes the catch below unchanged.
            picture = Deserializer.Deserialize<RiddlePicture>(text.ToString()) ?? throw new FormatException($"{at}: the picture is empty.");
        }
        catch (YamlException e)
        {
            // YamlDotNet can nest its exceptions, and the outer ones say little. This walks to the
            // deepest YamlException and prefers the message of whatever caused that one.
            var inner = e;
            while (inner.InnerException is YamlException deeper) inner = deeper;
            throw new FormatException($"{at}, picture: {inner.InnerException?.Message ?? inner.Message}", e);
        }
        // The results are dropped: parsing here makes a colour the palette rejects fail on
        // reading, not halfway through rendering.
        _ = Drawing.Palette.Parse(picture.Background);
        _ = Drawing.Palette.ParseOptional(picture.Frame);
        for (var i = 0; i < picture.Elements.Count; i++)
        {
            try
            {
                picture.Elements[i].Validate();
            }
            catch (FormatException e)
            {
                // Elements are counted from 1 in the message, so index 0 is reported as element 1.
                throw new FormatException($"{at}, element {i + 1} ({picture.Elements[i].Type}): {e.Message}", e);
            }
        }
        return picture;
    }
}
