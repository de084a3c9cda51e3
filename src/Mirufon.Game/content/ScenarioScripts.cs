namespace Mirufon.Game.Content;

/// <summary>Every scenario block by the message that starts it.</summary>
public sealed class ScenarioScripts(IReadOnlyDictionary<string, ScenarioBlock> blocks)
{
    public IReadOnlyDictionary<string, ScenarioBlock> Blocks { get; } = blocks;

    /// <summary>The block for <paramref name="message"/>, or null when no script waits for it.</summary>
    public ScenarioBlock? Find(string message) => Blocks.GetValueOrDefault(message);
}
