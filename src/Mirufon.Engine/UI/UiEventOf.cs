namespace Mirufon.Engine;

/// <summary>An event carrying one argument, with the same persistent/run-time split as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _persistent = [];
    private readonly List<Action<T>> _runtime = [];

    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener);
    public void AddListener(Action<T> listener) => _runtime.Add(listener);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T arg)
    {
        foreach (var l in _persistent.ToArray()) l(arg);
        foreach (var l in _runtime.ToArray()) l(arg);
    }
}
