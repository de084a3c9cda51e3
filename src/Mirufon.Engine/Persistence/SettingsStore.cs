using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>Small integer settings under string keys. Main thread only.</summary>
public sealed class SettingsStore
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> unflushed = new(StringComparer.Ordinal);

    internal SettingsStore(SqliteConnection connection)
    {
        this.connection = connection;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM settings;";
        using var rows = read.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetInt32(1);
    }

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out int value) ? value : defaultValue;

    // SetInt is held in memory until Flush (or closing the player data) writes every pending value in one commit.
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        unflushed.Add(key);
    }

    public void Flush()
    {
        if (unflushed.Count == 0)
            return;
        using (var transaction = connection.BeginTransaction())
        {
            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT OR REPLACE INTO settings (key, value) VALUES ($key, $value);";
            upsert.Transaction = transaction;
            var keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
            var valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
            foreach (string key in unflushed)
            {
                keyParameter.Value = key;
                valueParameter.Value = values[key];
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        unflushed.Clear();
    }
}
