namespace Mirufon.Engine;

/// <summary>The text keys of the engine's own notices; the game's text table must hold a text for each.</summary>
public static class EngineTextKeys
{
    /// <summary>The save could not be read and a fresh one was started; {0} is the name the old file was kept under.</summary>
    public const string SaveDamaged = "save_damaged";

    public static IReadOnlyList<string> All { get; } = [SaveDamaged];
}
