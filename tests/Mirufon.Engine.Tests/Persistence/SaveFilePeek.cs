using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Tests.Persistence;

/// <summary>Reads the save file straight from disk beside an open game (which holds the folder's lock, not the file).</summary>
internal static class SaveFilePeek
{
    public static long? Number(string saveFile, string key)
    {
        using var connection = new SqliteConnection($"Data Source={saveFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM save_values WHERE key = $key;";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as long?;
    }
}
