using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>One player's save file: the save store and the settings store in one SQLite database, one game at a time.</summary>
public sealed class PlayerData : IDisposable
{
    public const string FileName = "save.db";

    private readonly SqliteConnection connection;
    private readonly FileStream folderLock;
    private readonly SaveHealth health;
    private bool disposed;

    private PlayerData(SqliteConnection connection, FileStream folderLock, SaveHealth health, Notice? notice)
    {
        this.connection = connection;
        this.folderLock = folderLock;
        this.health = health;
        Save = new SaveStore(connection, health);
        Settings = new SettingsStore(connection, health);
        Notice = notice;
        if (notice is not null)
            health.Notify(notice);
    }

    public SaveStore Save { get; }

    public SettingsStore Settings { get; }

    /// <summary>A message for the player when the old file could not be read and a fresh one was started; otherwise null.</summary>
    public Notice? Notice { get; }

    /// <summary>
    /// Opens or creates <c>save.db</c> in <paramref name="directory"/> (created if missing) and holds the folder for this
    /// game alone. A damaged file is moved aside, never overwritten. Throws <see cref="SaveFolderInUseException"/> when
    /// another copy holds the folder and <see cref="SaveFolderException"/> when the folder or file cannot be used.
    /// <paramref name="log"/> takes the repairs and failed writes (standard error by default).
    /// </summary>
    public static PlayerData Open(string directory, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(directory);
        log ??= Console.Error.WriteLine;
        SaveFolderProblem.PrepareFolder(directory);
        var folderLock = FolderLock.Take(directory);
        try
        {
            string path = Path.Combine(directory, FileName);
            SaveFolderProblem.CheckFile(path);
            try
            {
                return Load(path, folderLock, log, notice: null);
            }
            catch (Exception error) when (SaveDatabase.IsDamage(error))
            {
                string aside = DamagedFile.MoveAside(path, DateTime.Now);
                log($"mirufon: save: {path} could not be read ({error.Message}); kept as {aside}, starting a new save");
                return Load(path, folderLock, log, new Notice(EngineTextKeys.SaveDamaged, Path.GetFileName(aside)));
            }
            catch (Exception error) when (SaveDatabase.IsAccessDenied(error) || error is UnauthorizedAccessException)
            {
                throw SaveFolderProblem.CannotWrite(directory, error);
            }
            catch (Exception error) when (SaveDatabase.IsWriteFailure(error))
            {
                // Reading a save needs a little room beside it; the file itself is untouched.
                throw new SaveFolderException($"cannot open the save in {directory}: the disk is full or failing ({error.Message}); free some space and start again", error);
            }
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Sends every notice for the player (those raised so far, then each new one) to <paramref name="show"/>.</summary>
    public void ShowNoticesWith(Action<Notice> show)
    {
        ArgumentNullException.ThrowIfNull(show);
        health.ShowNoticesWith(show);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            Settings.Flush();
            if (!Save.RetryUnwritten())
                health.Log("mirufon: save: the last changes could not be written; the save keeps the progress before them");
        }
        finally
        {
            connection.Dispose();
            folderLock.Dispose();
        }
    }

    private static PlayerData Load(string path, FileStream folderLock, Action<string> log, Notice? notice)
    {
        var original = SaveSnapshot.Take(path);
        var connection = SaveDatabase.Open(path);
        try
        {
            return new PlayerData(connection, folderLock, new SaveHealth(path, original, log), notice);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
