namespace Mirufon.Game.Content;

/// <summary>One line of dialogue: who speaks, the picture shown beside it (a resource path, or null), and the calls made after it.</summary>
public sealed record ScenarioLine(string Speaker, string? Picture, string Text, IReadOnlyList<ScenarioCommand> Commands);
