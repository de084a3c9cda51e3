/*
 * Edits a save database directly with SQL, so a test can read or plant values without going
 * through the game's own save code. Each text or number helper opens its own connection, runs one
 * parameterised statement and closes it again, so no state passes between calls. ReadOnly changes
 * the path on disk instead, and a second call with on set to false undoes it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Mirufon.Game.Tests.Saves;

/// <summary>Damages a closed save file the way a disk, a crash or a hand editor might.</summary>
internal static class SaveFileSurgery
{
    /// <summary>
    /// A missing key and a value that SQLite holds as a number both come back as null, because of
    /// the cast.
    /// </summary>
    public static string? Text(string saveFile, string key) => Scalar(saveFile, "SELECT value FROM save_values WHERE key = $key;", key) as string;

    public static void SetText(string saveFile, string key, string type, string text) =>
        Run(saveFile, "INSERT OR REPLACE INTO save_values (key, type, value) VALUES ($key, $type, $value);", ("$key", key), ("$type", type), ("$value", text));

    public static void SetNumber(string saveFile, string key, string type, long value) =>
        Run(saveFile, "INSERT OR REPLACE INTO save_values (key, type, value) VALUES ($key, $type, $value);", ("$key", key), ("$type", type), ("$value", value));

    public static void SetSetting(string saveFile, string key, long value) =>
        Run(saveFile, "INSERT OR REPLACE INTO settings (key, value) VALUES ($key, $value);", ("$key", key), ("$value", value));

    /// <summary>Read-only even for root: the immutable flag where permissions do not bind.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void ReadOnly(string path, bool on)
    {
        if (Environment.UserName == "root")
        {
            using var chattr = Process.Start("chattr", [on ? "+i" : "-i", path])!;
            chattr.WaitForExit();
            // Fails here if the flag could not be changed, rather than letting a test go on with a
            // path still writable.
            Assert.Equal(0, chattr.ExitCode);
            return;
        }
        // A directory keeps its execute bit, without which nothing inside it could be reached.
        var mode = Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead;
        // Replaces the whole mode, so group and others lose their bits both ways: a file becomes
        // 0400 or 0600, a directory 0500 or 0700.
        File.SetUnixFileMode(path, on ? mode : mode | UnixFileMode.UserWrite);
    }

    private static object? Scalar(string saveFile, string sql, string key)
    {
        using var connection = Open(saveFile);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    private static void Run(string saveFile, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open(saveFile);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Open(string saveFile)
    {
        // With pooling on, a disposed connection could keep the file open after the helper
        // returns.
        var connection = new SqliteConnection($"Data Source={saveFile};Pooling=False");
        connection.Open();
        return connection;
    }
}
