namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// Pulls the game's faces out of the system's Noto Sans CJK collections (raylib reads single OpenType
/// files only). The Japanese face goes whole: it draws everything, riddles and typing included. The
/// Traditional Chinese and Korean faces only draw the texts of their language, so they keep just
/// those characters' outlines and drop the layout tables the game does not use.
/// </summary>
internal static class FontExtractor
{
    public const string FamilyName = "Noto Sans CJK JP";
    private const string SystemFontDir = "/usr/share/fonts/opentype/noto";

    public static readonly IReadOnlyList<FaceJob> Faces =
    [
        new("NotoSansCJK-Regular.ttc", FamilyName, "NotoSansCJKjp-Regular.otf", null),
        new("NotoSansCJK-Bold.ttc", FamilyName, "NotoSansCJKjp-Bold.otf", null),
        new("NotoSansCJK-Regular.ttc", "Noto Sans CJK TC", "NotoSansCJKtc-Regular.otf", "tw"),
        new("NotoSansCJK-Bold.ttc", "Noto Sans CJK TC", "NotoSansCJKtc-Bold.otf", "tw"),
        new("NotoSansCJK-Regular.ttc", "Noto Sans CJK KR", "NotoSansCJKkr-Regular.otf", "kr"),
        new("NotoSansCJK-Bold.ttc", "Noto Sans CJK KR", "NotoSansCJKkr-Bold.otf", "kr"),
    ];

    // What the game reads of a subset face: outlines, metrics, the character map and the names.
    private static readonly HashSet<string> SubsetTables = ["CFF ", "OS/2", "cmap", "head", "hhea", "hmtx", "maxp", "name", "post"];

    public static void ExtractAll(string assetsDir, string contentDir)
    {
        var fontsDir = Path.Combine(assetsDir, "fonts");
        Directory.CreateDirectory(fontsDir);
        var collections = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var job in Faces)
        {
            if (!collections.TryGetValue(job.Collection, out var source))
                collections[job.Collection] = source = File.ReadAllBytes(Path.Combine(SystemFontDir, job.Collection));
            var face = job.Language is { } language
                ? ExtractSubset(source, job.Family, FaceCharacters.For(contentDir, language))
                : ExtractFace(source, job.Family);
            File.WriteAllBytes(Path.Combine(fontsDir, job.Output), face);
            Console.WriteLine($"font: {job.Output} ({face.Length / 1024} KiB)");
        }
    }

    public static byte[] ExtractFace(byte[] collection, string familyName) => OtfWriter.Write(Find(collection, familyName), collection);

    /// <summary>The face with only the outlines of <paramref name="characters"/> (and the missing-glyph box).</summary>
    public static byte[] ExtractSubset(byte[] collection, string familyName, IEnumerable<int> characters)
    {
        var face = Find(collection, familyName);
        var whole = Typesetting.FontFace.Read(OtfWriter.Write(face, collection));
        // The map lists only the kept characters, so the game can tell which texts the face was made for.
        var glyphOf = characters.Distinct().Select(cp => (cp, Glyph: whole.GlyphIndex(cp))).Where(p => p.Glyph != 0).ToDictionary(p => p.cp, p => p.Glyph);
        var keep = new HashSet<int>(glyphOf.Values);
        var tables = new List<(uint Tag, byte[] Data)>();
        foreach (var table in face.Tables)
        {
            if (!SubsetTables.Contains(table.TagText)) continue;
            var data = collection.AsSpan(table.Offset, table.Length).ToArray();
            tables.Add((table.Tag, table.TagText switch
            {
                "CFF " => CffHollower.Hollow(data, keep),
                "cmap" => CmapWriter.Write(glyphOf),
                _ => data,
            }));
        }
        return OtfWriter.Write(face.SfntVersion, tables);
    }

    private static SfntFace Find(byte[] collection, string familyName) =>
        SfntFace.ReadCollection(collection).FirstOrDefault(f => f.FamilyNames(collection).Contains(familyName))
            ?? throw new InvalidDataException($"No face named '{familyName}' in the collection.");
}
