using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>
/// Small script fixtures written compactly: a block is its lines' command lists joined by '|', each list
/// comma-separated ("OpenExitButton|SenarioPlay Next,QuizOpen"). Line i reads "<message> line i".
/// </summary>
internal static class Scripts
{
    public const string Speaker = "ポルたま";
    public const string Picture = "Art/Character/chara_11";

    public static ScenarioScripts Of(params (string Message, string Lines)[] blocks) =>
        new(blocks.ToDictionary(b => b.Message, b => Block(b.Message, b.Lines), StringComparer.Ordinal));

    public static ScenarioScripts FromContent() =>
        ContentLoader.LoadAll(RepoPaths.Content, ContentOptions.Default, new ContentReport()).Scenarios;

    public static string TextOf(string message, int line) => $"{message} line {line}";

    private static ScenarioBlock Block(string message, string lines) =>
        new(message, lines.Split('|').Select((commands, i) => new ScenarioLine(
            i % 2 == 0 ? Speaker : "", i % 2 == 0 ? Picture : null, TextOf(message, i), Commands(commands))).ToList());

    private static List<ScenarioCommand> Commands(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(c => c.Split(' ', 2) is [var name, var arg] ? new ScenarioCommand(name, arg) : new ScenarioCommand(c, ""))
            .ToList();
}
