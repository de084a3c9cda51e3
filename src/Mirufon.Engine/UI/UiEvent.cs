namespace Mirufon.Engine;

/// <summary>
/// An event with listeners bound by the scene builder (persistent) and listeners added while playing.
/// <see cref="RemoveAllListeners"/> removes the run-time ones only, as the scene's wiring must survive.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _persistent = [];
    private readonly List<Action> _runtime = [];

    public int RuntimeListenerCount => _runtime.Count;

    public void AddPersistentListener(Action listener) => _persistent.Add(listener);
    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        // Snapshot: a listener may rebind this very event.
        foreach (var l in _persistent.ToArray()) l();
        foreach (var l in _runtime.ToArray()) l();
    }
}
