namespace Mirufon.Engine;

/// <summary>Loads scenes by name from registered builders; a load takes effect at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private string? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string? ActiveSceneName { get; private set; }

    /// <summary>Raised after a scene has been built and its objects have awoken.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        _pending = name;
    }

    internal bool HasPending => _pending is not null;

    internal void ApplyPending()
    {
        if (_pending is not { } name) return;
        _pending = null;
        _runtime.ClearSceneObjects();
        ActiveSceneName = name;
        _runtime.Build(() => _builders[name](_runtime));
        SceneLoaded?.Invoke(name);
    }
}
