namespace Mirufon.Game.Content;

/// <summary>
/// Which checks are strict. Parts of the content that are still being written (riddle cards, later stages,
/// scenario scripts) are reported as warnings until their switch is turned on.
/// </summary>
public sealed record ContentOptions
{
    public static ContentOptions Default { get; } = new();

    /// <summary>The assets folder to resolve resource paths against; null skips the picture checks.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>A missing riddle card (Art/Questions/&lt;id&gt;) is an error rather than a warning.</summary>
    public bool RiddleCardsRequired { get; init; }

    /// <summary>A stage row without its riddle file is an error rather than a warning.</summary>
    public bool StageRiddlesRequired { get; init; }

    /// <summary>A message the quiz sends with no scenario block for it is an error rather than a warning.</summary>
    public bool ScenarioMessagesRequired { get; init; }

    /// <summary>Everything strict: what the finished game must pass.</summary>
    public static ContentOptions Complete(string assetsDir) => new()
    {
        AssetsDir = assetsDir,
        RiddleCardsRequired = true,
        StageRiddlesRequired = true,
        ScenarioMessagesRequired = true,
    };
}
