namespace Mirufon.Game.Content;

/// <summary>The quiz operations a scenario line may call when the player moves past it.</summary>
public static class ScenarioCommands
{
    /// <summary>Back to the select screen; every script ends with it (or hands on with <see cref="SenarioPlay"/>).</summary>
    public const string QuizOpen = "QuizOpen";
    public const string ScenarioAllClearPopUp = "ScenarioAllClearPopUp";
    public const string RequestStoreReviewScenario = "RequestStoreReviewScenario";
    public const string OpenExitButton = "OpenExitButton";

    /// <summary>Starts another block; its argument is that block's message name.</summary>
    public const string SenarioPlay = "SenarioPlay";

    public static IReadOnlyList<string> All { get; } =
        [QuizOpen, ScenarioAllClearPopUp, RequestStoreReviewScenario, OpenExitButton, SenarioPlay];
}
