namespace Mirufon.Game.Content;

/// <summary>
/// Every message the quiz sends has a block: "Opening", "scenario21" (the second character arrives) and
/// "scenario" + the evolution id of each stage. Switched to errors by <see cref="ContentOptions.ScenarioMessagesRequired"/>
/// once the scripts are written.
/// </summary>
internal static class ScenarioMessagesCheck
{
    public const string Opening = "Opening";
    public const string SecondCharacter = "scenario21";

    public static IEnumerable<string> Sent(LoadedContent content)
    {
        var evolutions = content.Stages?.stageTables.Select(s => "scenario" + (s.charaId * 10 + s.charaEvoId)) ?? [];
        return new[] { Opening, SecondCharacter }.Concat(evolutions).Distinct()
            .OrderBy(m => m != Opening).ThenBy(m => m, StringComparer.Ordinal);
    }

    public static void Run(LoadedContent content, ContentOptions options, ContentReport report)
    {
        var blocks = content.ScenarioBlocks.Select(b => b.Message).ToHashSet(StringComparer.Ordinal);
        var folder = content.Folder.Display(content.Folder.Scenarios);
        foreach (var message in Sent(content).Where(m => !blocks.Contains(m)))
            report.Add(options.ScenarioMessagesRequired, folder, 0, message, "no block answers this message yet");
    }
}
