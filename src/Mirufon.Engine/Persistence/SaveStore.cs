using Microsoft.Data.Sqlite;

namespace Mirufon.Engine.Persistence;

/// <summary>
/// The game's progress: bools, ints, strings and lists of plain records under string keys.
/// Reads come from memory; each write outside <see cref="Batch"/> is committed at once. Main thread only.
/// A value that cannot be read is a damaged save: the file as found is kept aside and the player told (once), and the
/// read yields the default. A write the disk refuses keeps the value in memory and is tried again with the next one.
/// </summary>
public sealed class SaveStore
{
    private readonly SqliteConnection connection;
    private readonly SaveHealth health;
    private readonly Dictionary<string, SaveValue> committed = new(StringComparer.Ordinal);
    private readonly List<BatchLayer> openBatches = [];
    private BatchLayer? unwritten;

    internal SaveStore(SqliteConnection connection, SaveHealth health)
    {
        this.connection = connection;
        this.health = health;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, type, value FROM save_values;";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            string key = rows.GetString(0);
            if (ReadRow(rows) is { } value)
                committed[key] = value;
            else
                health.Damaged(key, $"has a value of an unknown kind ({rows.GetString(1)}, {rows.GetFieldType(2).Name})");
        }
    }

    /// <summary>
    /// Where the file as found was copied because something in it was damaged or brought back into range; null while
    /// nothing was. Once it is set, the repaired values may be saved over the originals.
    /// </summary>
    public string? DamagedCopy => health.KeptCopy;

    /// <summary>True while a write the disk refused is still waiting for the next save.</summary>
    public bool HasUnwrittenChanges => unwritten is not null;

    public bool GetBool(string key, bool defaultValue) =>
        Read(key, SaveValueKind.Bool) is { } value ? value.Number != 0 : defaultValue;

    /// <summary>A number beyond 32 bits reads as the nearest 32-bit one (and counts as damage).</summary>
    public int GetInt(string key, int defaultValue)
    {
        if (Read(key, SaveValueKind.Int) is not { } value)
            return defaultValue;
        if (value.Number is >= int.MinValue and <= int.MaxValue)
            return (int)value.Number;
        health.Damaged(key, $"holds {value.Number}, beyond a 32-bit number");
        return value.Number < 0 ? int.MinValue : int.MaxValue;
    }

    public string GetString(string key, string defaultValue) =>
        Read(key, SaveValueKind.String) is { } value ? value.Text : defaultValue;

    /// <summary>
    /// A fresh list on every call, so callers may change it freely; <paramref name="defaultValue"/> itself when missing or
    /// damaged in any record. Lists whose records stand by position should use <see cref="ReadList{T}"/> and keep what read.
    /// </summary>
    public List<T> GetList<T>(string key, List<T> defaultValue)
        where T : class
    {
        var saved = ReadList<T>(key);
        return saved.Found && !saved.Damaged ? [.. saved.Records.Select(r => r!)] : defaultValue;
    }

    /// <summary>Every record of the list that reads, in place; a damaged list is reported (copy kept, player told) before it returns.</summary>
    public SavedList<T> ReadList<T>(string key)
        where T : class
    {
        // A list the game reads is one it will save.
        RecordListJson.PrepareWriting<T>();
        if (Read(key, SaveValueKind.List) is not { } value)
            return new SavedList<T>(Found: HasKey(key), Damaged: HasKey(key), []);
        var records = RecordListJson.Read<T>(value.Text, out bool damaged);
        if (damaged)
            health.Damaged(key, $"could not be read whole ({records.Count(r => r is not null)} records read)");
        return new SavedList<T>(Found: true, damaged, records);
    }

    /// <summary>
    /// For a value that reads but breaks what the game needs (a list too short for the content): keeps the file as found
    /// aside and tells the player, once per run, before the caller repairs and saves over it.
    /// </summary>
    public void ReportDamaged(string key, string why)
    {
        ArgumentNullException.ThrowIfNull(key);
        health.Damaged(key, why);
    }

    /// <summary>Logs a saved value the game brought back into range and keeps the file as found aside (once) before it is saved over.</summary>
    public void NoteRepair(string what)
    {
        ArgumentNullException.ThrowIfNull(what);
        health.Repaired(what);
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
        Write(key, SaveValue.OfList(RecordListJson.Write(records)));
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

    private static SaveValue? ReadRow(SqliteDataReader rows)
    {
        var kind = SaveValue.TryParseTypeName(rows.GetString(1));
        bool number = rows.GetFieldType(2) == typeof(long);
        return kind switch
        {
            SaveValueKind.Bool or SaveValueKind.Int when number => new SaveValue(kind.Value, rows.GetInt64(2), ""),
            SaveValueKind.String or SaveValueKind.List when rows.GetFieldType(2) == typeof(string) => new SaveValue(kind.Value, 0, rows.GetString(2)),
            _ => null,
        };
    }

    // A value of another kind than asked for is one the game cannot read: damage, and the default.
    private SaveValue? Read(string key, SaveValueKind kind)
    {
        if (Find(key) is not { } value)
            return null;
        if (value.Kind == kind)
            return value;
        health.Damaged(key, $"holds a {value.TypeName} where a {SaveValue.NameOf(kind)} was expected");
        return null;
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

    /// <summary>Writes what an earlier refused write left, then this layer; called once more when the game closes.</summary>
    internal void Commit(BatchLayer layer)
    {
        if (unwritten is { } earlier)
        {
            earlier.Absorb(layer);
            layer = earlier;
        }
        try
        {
            WriteToFile(layer);
            unwritten = null;
            health.WriteSucceeded();
        }
        catch (Exception error) when (SaveDatabase.IsWriteFailure(error))
        {
            // Earlier progress stays whole in the file; this one waits in memory for the next save.
            unwritten = layer;
            health.WriteFailed(error);
        }

        // Memory follows the game either way, so what it reads back is what it last wrote.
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

    /// <summary>Retries a refused write; true when nothing is left waiting.</summary>
    internal bool RetryUnwritten()
    {
        if (unwritten is null)
            return true;
        Commit(new BatchLayer());
        return unwritten is null;
    }

    private void WriteToFile(BatchLayer layer)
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
    }

    private SqliteCommand NewCommand(string sql, SqliteTransaction transaction)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
