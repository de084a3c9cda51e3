using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>Small integer settings under string keys. Main thread only.</summary>
public sealed class SettingsStore
{
    private readonly SqliteConnection connection;
    private readonly SaveHealth health;
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> unflushed = new(StringComparer.Ordinal);

    internal SettingsStore(SqliteConnection connection, SaveHealth health)
    {
        this.connection = connection;
        this.health = health;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM settings;";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            string key = rows.GetString(0);
            long value = rows.GetInt64(1);
            values[key] = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
            // Beyond 32 bits is damage: kept aside, and the nearest 32-bit value used and written at the next flush.
            if (value is < int.MinValue or > int.MaxValue)
            {
                health.Damaged(key, $"(a setting) holds {value}, beyond a 32-bit number");
                unflushed.Add(key);
            }
        }
    }

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out int value) ? value : defaultValue;

    // SetInt is held in memory until Flush (or closing the player data) writes every pending value in one commit.
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        unflushed.Add(key);
    }

    /// <summary>A write the disk refuses keeps its values waiting for the next flush; the player is told once.</summary>
    public void Flush()
    {
        if (unflushed.Count == 0)
            return;
        try
        {
            WriteUnflushed();
            health.WriteSucceeded();
        }
        catch (Exception error) when (SaveDatabase.IsWriteFailure(error))
        {
            health.WriteFailed(error);
        }
    }

    private void WriteUnflushed()
    {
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
