namespace Mirufon.Game.Content;

/// <summary>
/// Ten tiles are dealt: the letters of selectAnswer, then the first 10 − length of dummy. Every accepted
/// answer must be spellable from them; letters compare upper-cased, as the judge does.
/// </summary>
internal static class TileCheck
{
    public const int TileCount = 10;

    public static void Run(SourceEntry at, string selectAnswer, string answer, string answer2, string dummy, ContentReport report)
    {
        if (at.IsFaulted("selectAnswer") || at.IsFaulted("dummy")) return;
        if (selectAnswer.Length > TileCount)
        {
            at.Error(report, "selectAnswer", $"{selectAnswer.Length} letters, but there are only {TileCount} tiles");
            return;
        }
        var need = TileCount - selectAnswer.Length;
        if (dummy.Length < need)
        {
            at.Error(report, "dummy", $"{dummy.Length} letters, but {TileCount} tiles need {need}");
            return;
        }
        var tiles = selectAnswer + dummy[..need];
        Spellable(at, "answer", answer, tiles, report);
        if (answer2.Length > 0) Spellable(at, "answer2", answer2, tiles, report);
    }

    private static void Spellable(SourceEntry at, string field, string word, string tiles, ContentReport report)
    {
        if (at.IsFaulted(field)) return;
        var left = tiles.ToUpperInvariant().ToList();
        var missing = new List<char>();
        foreach (var letter in word.ToUpperInvariant())
        {
            if (!left.Remove(letter)) missing.Add(letter);
        }
        if (missing.Count > 0)
            at.Error(report, field, $"{word} cannot be spelled from the tiles {tiles}; missing {string.Join(", ", missing)}");
    }
}
