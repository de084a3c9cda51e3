/*
 * Checks the scripts once all blocks are loaded: each command on its own through CheckCommand,
 * then the last line of each block. Problems are reported at the command or line concerned, found
 * through content.Sources.
 */
namespace Mirufon.Game.Content;

/// <summary>Scenario blocks call only the quiz's known operations, hand on only to blocks that exist, and end by giving the screen back.</summary>
internal static class ScenarioCheck
{
    public static void Run(LoadedContent content, ContentReport report)
    {
        // Collected from all blocks before any command is checked, so a block may hand on to one
        // defined later or in another file.
        var names = content.ScenarioBlocks.Select(b => b.Message).ToHashSet(StringComparer.Ordinal);
        foreach (var block in content.ScenarioBlocks)
        {
            foreach (var command in block.Lines.SelectMany(l => l.Commands))
                CheckCommand(content.Sources.Of(command), command, names, report);

            // Needs at least one line; ScenarioLoader leaves out blocks that have none.
            var last = block.Lines[^1];
            if (!last.Commands.Any(c => c.Name is ScenarioCommands.QuizOpen or ScenarioCommands.SenarioPlay))
                content.Sources.Of(last).Error(report, "commands", "the last line must call QuizOpen (or hand on with SenarioPlay), or the quiz stays hidden");
        }
    }

    private static void CheckCommand(SourceEntry at, ScenarioCommand command, HashSet<string> blocks, ContentReport report)
    {
        // The branches run from name to argument to target, so a command gets one error at most.
        if (!ScenarioCommands.All.Contains(command.Name))
            at.Error(report, "", $"unknown command {command.Name} (known: {string.Join(", ", ScenarioCommands.All)})");
        else if (command.Name != ScenarioCommands.SenarioPlay && command.Argument.Length > 0)
            at.Error(report, "", $"{command.Name} takes no argument");
        else if (command.Name == ScenarioCommands.SenarioPlay && command.Argument.Length == 0)
            at.Error(report, "", "SenarioPlay needs the message of the block to play, e.g. SenarioPlay scenario21");
        else if (command.Name == ScenarioCommands.SenarioPlay && !blocks.Contains(command.Argument))
            at.Error(report, "", $"no block answers {command.Argument}");
    }
}
