namespace Mirufon.Typesetting;

/// <summary>
/// Remembers layouts by text, style and rectangle size, so a screen of unchanged labels costs a
/// lookup each. Layouts not used for a while are dropped: the cache keeps two generations, and every
/// few hundred frames the older one goes whole and the current one becomes the older, so dropping never walks the
/// entries (walking them stalled one frame in three hundred). A layout used from the older one moves up.
/// </summary>
public sealed class TextLayoutCache(TextLayouter layouter)
{
    private const int KeepFrames = 300;

    private Dictionary<Key, TextLayout> _current = [];
    private Dictionary<Key, TextLayout> _older = [];
    private int _frame;

    public TextLayout Get(string text, TextStyle style, float width, float height)
    {
        var key = new Key(text, style, width, height);
        if (_current.TryGetValue(key, out var layout)) return layout;
        if (!_older.Remove(key, out layout)) layout = layouter.Layout(text, style, width, height);
        _current[key] = layout;
        return layout;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        if (++_frame % KeepFrames != 0) return;
        (_older, _current) = (_current, _older);
        _current.Clear();
    }

    private readonly record struct Key(string Text, TextStyle Style, float Width, float Height);
}
