namespace Mirufon.Engine;

/// <summary>The text keys of the engine's own notices; the game's text table must hold a text for each.</summary>
public static class EngineTextKeys
{
    /// <summary>The save could not be read and a fresh one was started; {0} is the name the old file was kept under.</summary>
    public const string SaveDamaged = "save_damaged";

    /// <summary>Part of the save could not be read; the game goes on with what did. {0} is the name the file as found was copied to.</summary>
    public const string SaveValueDamaged = "save_value_damaged";

    /// <summary>A save was refused by the disk (full, gone read-only); the next save tries again.</summary>
    public const string SaveWriteFailed = "save_write_failed";

    /// <summary>Another copy of the game holds the save folder; {0} is the folder.</summary>
    public const string SaveFolderInUse = "save_folder_in_use";

    public static IReadOnlyList<string> All { get; } = [SaveDamaged, SaveValueDamaged, SaveWriteFailed, SaveFolderInUse];
}
