namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// Pulls the Japanese face out of the system's Noto Sans CJK collections: raylib reads single
/// OpenType files only, and the JP face also carries the Hangul and Traditional Chinese glyphs.
/// </summary>
internal static class FontExtractor
{
    public const string FamilyName = "Noto Sans CJK JP";
    private const string SystemFontDir = "/usr/share/fonts/opentype/noto";

    public static readonly IReadOnlyList<(string Collection, string Output)> Weights =
    [
        ("NotoSansCJK-Regular.ttc", "NotoSansCJKjp-Regular.otf"),
        ("NotoSansCJK-Bold.ttc", "NotoSansCJKjp-Bold.otf"),
    ];

    public static void ExtractAll(string assetsDir)
    {
        var fontsDir = Path.Combine(assetsDir, "fonts");
        Directory.CreateDirectory(fontsDir);
        foreach (var (collection, output) in Weights)
        {
            var source = File.ReadAllBytes(Path.Combine(SystemFontDir, collection));
            File.WriteAllBytes(Path.Combine(fontsDir, output), ExtractFace(source, FamilyName));
            Console.WriteLine($"font: {output}");
        }
    }

    public static byte[] ExtractFace(byte[] collection, string familyName)
    {
        var face = SfntFace.ReadCollection(collection).FirstOrDefault(f => f.FamilyNames(collection).Contains(familyName))
            ?? throw new InvalidDataException($"No face named '{familyName}' in the collection.");
        return OtfWriter.Write(face, collection);
    }
}
