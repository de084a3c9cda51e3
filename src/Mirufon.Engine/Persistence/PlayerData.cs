using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>One player's save file: the save store and the settings store in one SQLite database.</summary>
public sealed class PlayerData : IDisposable
{
    public const string FileName = "save.db";

    private readonly SqliteConnection connection;
    private bool disposed;

    private PlayerData(SqliteConnection connection, Notice? notice)
    {
        this.connection = connection;
        Save = new SaveStore(connection);
        Settings = new SettingsStore(connection);
        Notice = notice;
    }

    public SaveStore Save { get; }

    public SettingsStore Settings { get; }

    /// <summary>A message for the player when the old file could not be read and a fresh one was started; otherwise null.</summary>
    public Notice? Notice { get; }

    /// <summary>Opens or creates <c>save.db</c> in <paramref name="directory"/> (created if missing). A damaged file is moved aside, never overwritten.</summary>
    public static PlayerData Open(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        try
        {
            return Load(path, notice: null);
        }
        catch (Exception error) when (SaveDatabase.IsDamage(error))
        {
            string aside = DamagedFile.MoveAside(path, DateTime.Now);
            return Load(path, new Notice(EngineTextKeys.SaveDamaged, Path.GetFileName(aside)));
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            Settings.Flush();
        }
        finally
        {
            connection.Dispose();
        }
    }

    private static PlayerData Load(string path, Notice? notice)
    {
        var connection = SaveDatabase.Open(path);
        try
        {
            return new PlayerData(connection, notice);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
