/*
 * Looks on disk for the PNG behind each picture that the loaded content names. Run takes riddles,
 * book rows, prizes and scenario lines in turn and hands each path to the local function Need,
 * which reports at the source entry of the object naming it. The loaders must have run first; a
 * table that is null is passed over.
 */
namespace Mirufon.Game.Content;

/// <summary>
/// Every picture content names resolves to a PNG under assets/: riddle cards, form and prize pictures, and
/// the pictures of scenario lines. Missing riddle cards are errors only with <see cref="ContentOptions.RiddleCardsRequired"/>.
/// </summary>
internal static class PictureCheck
{
    public static void Run(LoadedContent content, ContentOptions options, ContentReport report)
    {
        if (options.AssetsDir is not { } assets) return;
        // GetFileName gives an empty string for a path ending in a separator, so that is trimmed
        // before the last folder name is taken for the messages.
        var assetsName = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(assets)));
        if (!Directory.Exists(assets))
        {
            report.Error(assetsName, 0, "folder", "not found");
            return;
        }
        void Need(SourceEntry at, string field, string path, bool required = true)
        {
            if (!File.Exists(Path.Combine(assets, path + ".png")))
                at.Add(report, required, field, $"picture {assetsName}/{path}.png not found");
        }

        foreach (var file in content.Riddles)
        {
            foreach (var q in file.Questions)
                Need(content.Sources.Of(q), "imageId", ContentPaths.QuestionPicture(q.imageId), options.RiddleCardsRequired);
            if (file.HighLevel is { } high)
                Need(content.Sources.Of(high), "imageId", ContentPaths.QuestionPicture(high.imageId), options.RiddleCardsRequired);
        }
        foreach (var row in content.Book?.bookTables ?? [])
            Need(content.Sources.Of(row), "charaAndStatusId", ContentPaths.CharacterPicture(row.charaAndStatusId));
        foreach (var row in content.Prizes?.param ?? [])
            Need(content.Sources.Of(row), "id", ContentPaths.PrizePicture(row.id));
        foreach (var line in content.ScenarioBlocks.SelectMany(b => b.Lines))
        {
            // This path is used as the script gives it, not built by ContentPaths.
            if (line.Picture is { Length: > 0 } picture) Need(content.Sources.Of(line), "picture", picture);
        }
    }
}
