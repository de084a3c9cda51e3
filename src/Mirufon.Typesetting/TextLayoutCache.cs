namespace Mirufon.Typesetting;

/// <summary>
/// Remembers layouts by text, style and rectangle size, so a screen of unchanged labels costs a
/// lookup each. Layouts not used for a while are dropped.
/// </summary>
public sealed class TextLayoutCache(TextLayouter layouter)
{
    private const int KeepFrames = 300;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private int _frame;

    public TextLayout Get(string text, TextStyle style, float width, float height)
    {
        var key = new Key(text, style, width, height);
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Layout;
        }
        var layout = layouter.Layout(text, style, width, height);
        _entries[key] = new Entry(layout) { LastUsed = _frame };
        return layout;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(key);
        }
        foreach (var key in _stale) _entries.Remove(key);
    }

    private readonly record struct Key(string Text, TextStyle Style, float Width, float Height);

    private sealed class Entry(TextLayout layout)
    {
        public TextLayout Layout { get; } = layout;
        public int LastUsed { get; set; }
    }
}
