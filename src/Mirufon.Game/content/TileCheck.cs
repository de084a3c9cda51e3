/*
 * Tests a riddle's answers against the tiles it would deal, after making sure selectAnswer and
 * dummy can fill them. Fields already reported are passed over, so one fault does not cause
 * follow-on messages.
 */
namespace Mirufon.Game.Content;

/// <summary>
/// Every accepted answer must be spellable from the ten tiles the riddle deals (<see cref="RiddleTiles"/>).
/// </summary>
internal static class TileCheck
{
    private const int TileCount = RiddleTiles.Count;

    public static void Run(SourceEntry at, string selectAnswer, string answer, string answer2, string dummy, ContentReport report)
    {
        if (at.IsFaulted("selectAnswer") || at.IsFaulted("dummy")) return;
        if (selectAnswer.Length > TileCount)
        {
            at.Error(report, "selectAnswer", $"{selectAnswer.Length} letters, but there are only {TileCount} tiles");
            return;
        }
        // The dummy letters fill what selectAnswer leaves open: of ten tiles, a 4-letter
        // selectAnswer leaves 6. A longer dummy is accepted.
        var need = TileCount - selectAnswer.Length;
        if (dummy.Length < need)
        {
            at.Error(report, "dummy", $"{dummy.Length} letters, but {TileCount} tiles need {need}");
            return;
        }
        var tiles = RiddleTiles.Deal(selectAnswer, dummy);
        Spellable(at, "answer", answer, tiles, report);
        // An empty answer2 means there is no second answer to test.
        if (answer2.Length > 0) Spellable(at, "answer2", answer2, tiles, report);
    }

    private static void Spellable(SourceEntry at, string field, string word, string tiles, ContentReport report)
    {
        if (at.IsFaulted(field)) return;
        var missing = RiddleTiles.Missing(word, tiles);
        if (missing.Count > 0)
            at.Error(report, field, $"{word} cannot be spelled from the tiles {tiles}; missing {string.Join(", ", missing)}");
    }
}
