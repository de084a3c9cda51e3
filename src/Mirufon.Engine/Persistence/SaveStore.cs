using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>
/// The game's progress: bools, ints, strings and lists of plain records under string keys.
/// Reads come from memory; each write outside <see cref="Batch"/> is committed at once. Main thread only.
/// </summary>
public sealed class SaveStore
{
    // Records are stored field by field under their field names.
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SaveValue> committed = new(StringComparer.Ordinal);
    private readonly List<BatchLayer> openBatches = [];

    internal SaveStore(SqliteConnection connection)
    {
        this.connection = connection;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, type, value FROM save_values;";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            var kind = SaveValue.ParseTypeName(rows.GetString(1));
            committed[rows.GetString(0)] = kind is SaveValueKind.Bool or SaveValueKind.Int
                ? new SaveValue(kind, rows.GetInt64(2), "")
                : new SaveValue(kind, 0, rows.GetString(2));
        }
    }

    public bool GetBool(string key, bool defaultValue) =>
        Find(key) is { Kind: SaveValueKind.Bool } value ? value.Number != 0 : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        Find(key) is { Kind: SaveValueKind.Int } value ? (int)value.Number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Find(key) is { Kind: SaveValueKind.String } value ? value.Text : defaultValue;

    /// <summary>A fresh list on every call, so callers may change it freely; <paramref name="defaultValue"/> itself when missing or unreadable.</summary>
    public List<T> GetList<T>(string key, List<T> defaultValue)
    {
        if (Find(key) is not { Kind: SaveValueKind.List } value)
            return defaultValue;
        try
        {
            return JsonSerializer.Deserialize<List<T>>(value.Text, RecordJson) ?? defaultValue;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }

    public bool HasKey(string key) => Find(key) is not null;

    public void SetBool(string key, bool value) => Write(key, SaveValue.Of(value));

    public void SetInt(string key, int value) => Write(key, SaveValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SaveValue.OfString(value));
    }

    public void SetList<T>(string key, IEnumerable<T> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        Write(key, SaveValue.OfList(JsonSerializer.Serialize(records, RecordJson)));
    }

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        var layer = new BatchLayer();
        layer.ClearAll();
        if (openBatches.Count > 0)
            openBatches[^1].Absorb(layer);
        else
            Commit(layer);
    }

    /// <summary>
    /// Runs <paramref name="body"/> and commits all its writes as one transaction when it returns; if it throws, none of them
    /// happen. A batch inside a batch joins the outer one. Reads inside see the batch's own writes.
    /// </summary>
    public void Batch(Action body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var layer = new BatchLayer();
        openBatches.Add(layer);
        try
        {
            body();
        }
        finally
        {
            openBatches.RemoveAt(openBatches.Count - 1);
        }

        if (openBatches.Count > 0)
            openBatches[^1].Absorb(layer);
        else
            Commit(layer);
    }

    private SaveValue? Find(string key)
    {
        for (int i = openBatches.Count - 1; i >= 0; i--)
        {
            if (openBatches[i].TryDecide(key, out var pending))
                return pending;
        }
        return committed.TryGetValue(key, out var value) ? value : null;
    }

    private void Write(string key, SaveValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (openBatches.Count > 0)
        {
            openBatches[^1].Set(key, value);
            return;
        }
        var layer = new BatchLayer();
        layer.Set(key, value);
        Commit(layer);
    }

    private void Commit(BatchLayer layer)
    {
        using (var transaction = connection.BeginTransaction())
        {
            if (layer.ClearsAll)
            {
                using var clear = NewCommand("DELETE FROM save_values;", transaction);
                clear.ExecuteNonQuery();
            }

            using var upsert = NewCommand("INSERT OR REPLACE INTO save_values (key, type, value) VALUES ($key, $type, $value);", transaction);
            var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var upsertType = upsert.Parameters.Add("$type", SqliteType.Text);
            var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
            using var delete = NewCommand("DELETE FROM save_values WHERE key = $key;", transaction);
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var (key, change) in layer.Changes)
            {
                if (change is { } value)
                {
                    upsertKey.Value = key;
                    upsertType.Value = value.TypeName;
                    upsertValue.SqliteType = value.IsNumber ? SqliteType.Integer : SqliteType.Text;
                    upsertValue.Value = value.IsNumber ? value.Number : value.Text;
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            transaction.Commit();
        }

        // Memory follows only once the file has the batch.
        if (layer.ClearsAll)
            committed.Clear();
        foreach (var (key, change) in layer.Changes)
        {
            if (change is { } value)
                committed[key] = value;
            else
                committed.Remove(key);
        }
    }

    private SqliteCommand NewCommand(string sql, SqliteTransaction transaction)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
