using System.Buffers.Binary;

namespace Mirufon.Engine;

/// <summary>
/// Loads things by resource path: pictures from "&lt;assets&gt;/&lt;path&gt;.png", and objects the game
/// registers under a path (templates, content entries). A missing path loads as null.
/// </summary>
public sealed class ResourceStore(string assetRoot)
{
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> _loadedSprites = [];

    public string AssetRoot { get; } = assetRoot;

    /// <summary>Every picture loaded so far, in the order first loaded: a renderer can start decoding them early.</summary>
    public IReadOnlyList<Sprite> LoadedSprites => _loadedSprites;

    public void Register(string path, object value) => _registered[path] = value;

    public void RegisterTemplate(string path, Template template) => _registered[path] = template;

    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite)) return LoadSprite(path) as T;
        return _registered.TryGetValue(path, out var v) ? v as T : null;
    }

    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        var file = Path.Combine(AssetRoot, path + ".png");
        var sprite = File.Exists(file) && ReadPngSize(file) is var (w, h) ? new Sprite(path, file, w, h) : null;
        _sprites[path] = sprite;
        if (sprite is not null) _loadedSprites.Add(sprite);
        return sprite;
    }

    // The size sits in the IHDR chunk right after the 8-byte signature; no need to decode the picture.
    private static (int, int)? ReadPngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var s = File.OpenRead(file);
        if (s.Read(header) < 24 || header[12] != 'I' || header[13] != 'H') return null;
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
