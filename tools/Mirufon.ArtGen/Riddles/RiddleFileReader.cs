using Mirufon.ArtGen.Riddles.Elements;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Mirufon.ArtGen.Riddles;

/// <summary>Reads and checks the stage riddle files; errors name the file and the line.</summary>
internal static class RiddleFileReader
{
    public const string FilePattern = "stage_*.yaml";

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

    private static readonly IDeserializer Deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithEnforceRequiredMembers()
        .WithDuplicateKeyChecking()
        .WithTypeDiscriminatingNodeDeserializer(o => o.AddTypeDiscriminator(new ElementTypeDiscriminator(ElementTypes)))
        .Build();

    /// <summary>Every stage file under <paramref name="riddlesDir"/>, in file-name order.</summary>
    public static IReadOnlyList<(string Path, RiddleFile File)> ReadAll(string riddlesDir) =>
        Directory.GetFiles(riddlesDir, FilePattern).Order(StringComparer.Ordinal).Select(p => (p, Read(p))).ToList();

    public static RiddleFile Read(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static RiddleFile Parse(string yaml, string name)
    {
        RiddleFile file;
        try
        {
            file = Deserializer.Deserialize<RiddleFile>(yaml) ?? throw new FormatException($"{name}: the file is empty.");
        }
        catch (YamlException e)
        {
            var inner = e;
            while (inner.InnerException is YamlException deeper) inner = deeper;
            var reason = inner.InnerException?.Message ?? inner.Message;
            throw new FormatException($"{name}, line {inner.Start.Line}: {reason}", e);
        }
        foreach (var (imageId, picture) in file.Pictures())
        {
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
                    throw new FormatException($"{name}, riddle {imageId}, element {i + 1} ({picture.Elements[i].Type}): {e.Message}", e);
                }
            }
        }
        return file;
    }
}
