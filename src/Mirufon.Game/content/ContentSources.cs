namespace Mirufon.Game.Content;

/// <summary>Remembers where each loaded object came from, so checks can name file, line and field.</summary>
internal sealed class ContentSources
{
    private readonly Dictionary<object, SourceEntry> _entries = new(ReferenceEqualityComparer.Instance);

    public void Add(object item, SourceEntry entry) => _entries[item] = entry;

    public SourceEntry Of(object item) => _entries[item];
}
