using System.Text;
using Mirufon.Game.Content;

namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// The characters a language's face must draw: Latin, digits and the common punctuation (numbers and
/// English words sit inside every language's texts), the language's everyday characters (the Hangul
/// syllables of KS X 1001, the frequent hanzi of Big5), so a new text seldom needs the faces cut again,
/// and every character of that language's and the English columns of the language and prize tables.
/// </summary>
internal static class FaceCharacters
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1 punctuation and letters
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x2030, 0x205E), // per mille, primes, more punctuation
        (0x2190, 0x2193), // arrows
        (0x3000, 0x303F), // CJK symbols and punctuation
        (0xFF01, 0xFF5E), // full-width ASCII forms
    ];

    /// <summary>Columns of the tables read for a language, by its column suffix ("tw", "kr").</summary>
    public static IReadOnlyList<(string Table, string Column)> Columns(string language) =>
    [
        ("tables/language_table.csv", "text_" + language),
        ("tables/language_table.csv", "text_en"),
        ("tables/prize_table.csv", "chara_name_" + language),
        ("tables/prize_table.csv", "chara_name_en"),
    ];

    public static SortedSet<int> For(string contentDir, string language)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var cp = first; cp <= last; cp++) set.Add(cp);
        }
        foreach (var cp in Everyday(language)) set.Add(cp);
        foreach (var (table, column) in Columns(language))
        {
            foreach (var text in Cells(Path.Combine(contentDir, table), column))
            {
                foreach (var rune in text.EnumerateRunes()) set.Add(rune.Value);
            }
        }
        return set;
    }

    // The double-byte ranges of the national character sets: EUC-KR rows B0-C8 hold the 2,350 Hangul
    // syllables, Big5 lead bytes A4-C6 the 5,401 frequent hanzi.
    private static IEnumerable<int> Everyday(string language)
    {
        var (codePage, leads, trails) = language switch
        {
            "kr" => (949, (0xB0, 0xC8), new[] { (0xA1, 0xFE) }),
            "tw" => (950, (0xA4, 0xC6), new[] { (0x40, 0x7E), (0xA1, 0xFE) }),
            _ => (0, (1, 0), Array.Empty<(int, int)>()),
        };
        if (codePage == 0) yield break;
        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(codePage)
            ?? throw new InvalidOperationException($"code page {codePage} is not available");
        for (var lead = leads.Item1; lead <= leads.Item2; lead++)
        {
            foreach (var (first, last) in trails)
            {
                for (var trail = first; trail <= last; trail++)
                {
                    var text = encoding.GetString([(byte)lead, (byte)trail]);
                    if (text.Length == 1 && text[0] > 0x2000 && text[0] != '\uFFFD' && text[0] != '?') yield return text[0];
                }
            }
        }
    }

    /// <summary>Every cell of one column of a content table, as written.</summary>
    public static IEnumerable<string> Cells(string path, string column)
    {
        var table = CsvReader.Parse(File.ReadAllText(path));
        var index = table.Header.Cells.ToList().FindIndex(c => c.Value == column);
        if (index < 0) throw new InvalidDataException($"{path}: no column '{column}'");
        return table.Rows.Where(r => index < r.Cells.Count).Select(r => r.Cells[index].Value);
    }
}
