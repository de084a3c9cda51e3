using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Mirufon.Desktop.Fonts;

/// <summary>
/// The characters worth rasterising before the first frame: ASCII, kana, CJK and full-width
/// punctuation, every character of the content files, and every string literal the game and
/// engine assemblies carry. Anything else is added when a frame first needs it.
/// </summary>
internal static class StartupCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0x3000, 0x3030), // CJK symbols and punctuation, without the vertical-only repeat marks
        (0x3036, 0x303F),
        (0x3040, 0x309F), // hiragana
        (0x30A0, 0x30FF), // katakana
        (0xFF01, 0xFF5E), // full-width ASCII forms
        (0xFF5F, 0xFF65), // full-width brackets and half-width punctuation
    ];

    private static readonly string[] ContentExtensions = [".yaml", ".yml", ".csv", ".md"];

    /// <summary>The characters in code point order.</summary>
    public static List<int> Collect(string contentRoot, IEnumerable<Assembly> assemblies)
    {
        // One flag a code point: the content's few hundred thousand characters are marked in no time, where a sorted set took a tenth of a second.
        var set = new bool[0x110000];
        foreach (var (first, last) in Ranges) set.AsSpan(first, last - first + 1).Fill(true);
        if (Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories))
            {
                if (ContentExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) AddText(set, File.ReadAllText(file));
            }
        }
        foreach (var assembly in assemblies)
        {
            if (assembly.Location.Length > 0) AddLiterals(set, assembly.Location);
        }
        var codepoints = new List<int>();
        for (var cp = 0; cp < set.Length; cp++)
        {
            if (set[cp]) codepoints.Add(cp);
        }
        return codepoints;
    }

    /// <summary>Every string literal of a compiled assembly, read from its user-string heap.</summary>
    public static IEnumerable<string> Literals(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        var literals = new List<string>();
        if (reader.GetHeapSize(HeapIndex.UserString) <= 1) return literals;
        // Offset 0 is the heap's empty entry; the first literal starts at 1.
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = reader.GetNextHandle(h)) literals.Add(reader.GetUserString(h));
        return literals;
    }

    private static void AddLiterals(bool[] set, string assemblyPath)
    {
        foreach (var literal in Literals(assemblyPath)) AddText(set, literal);
    }

    private static void AddText(bool[] set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !Rune.IsControl(rune)) set[rune.Value] = true;
        }
    }
}
