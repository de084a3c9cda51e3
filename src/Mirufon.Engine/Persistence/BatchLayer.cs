namespace Mirufon.Engine.Persistence;

/// <summary>The writes of one open batch, not yet committed; a null value is a deletion.</summary>
internal sealed class BatchLayer
{
    public Dictionary<string, SaveValue?> Changes { get; } = new(StringComparer.Ordinal);

    public bool ClearsAll { get; private set; }

    public void Set(string key, SaveValue? value) => Changes[key] = value;

    public void ClearAll()
    {
        Changes.Clear();
        ClearsAll = true;
    }

    /// <summary>A nested batch that finished joins its writes to this one.</summary>
    public void Absorb(BatchLayer inner)
    {
        if (inner.ClearsAll)
            ClearAll();
        foreach (var (key, value) in inner.Changes)
            Changes[key] = value;
    }

    /// <summary>True when this layer settles the key: <paramref name="value"/> is then its value, or null if deleted.</summary>
    public bool TryDecide(string key, out SaveValue? value)
    {
        if (Changes.TryGetValue(key, out value))
            return true;
        value = null;
        return ClearsAll;
    }
}
