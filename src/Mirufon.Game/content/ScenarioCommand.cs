namespace Mirufon.Game.Content;

/// <summary>One call back into the quiz; <see cref="Argument"/> is empty but for SenarioPlay.</summary>
public sealed record ScenarioCommand(string Name, string Argument);
