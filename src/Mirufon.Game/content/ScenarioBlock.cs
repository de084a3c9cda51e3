namespace Mirufon.Game.Content;

/// <summary>A script started by one message name ("Opening", "scenario12", ...).</summary>
public sealed record ScenarioBlock(string Message, IReadOnlyList<ScenarioLine> Lines);
