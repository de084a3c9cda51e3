namespace Mirufon.Engine;

/// <summary>
/// Turns the overlaps found in each step into trigger callbacks: enter on the first step of an overlap,
/// stay on every later step it lasts, exit on the first step without it. Within a step all exits run
/// first, then enters, then stays, each in pair order; every event goes to the first collider's object's
/// components and then to the second's. A collider that leaves the world (destroyed, marked for
/// destruction, hidden or disabled) takes its pairs with it silently: no exit and no further callbacks.
/// </summary>
internal sealed class TriggerTracker
{
    private static readonly Comparison<TriggerPair> ByKey = (a, b) => a.Key.CompareTo(b.Key);

    private List<TriggerPair> _previous = [];
    private List<TriggerPair> _current = [];
    private HashSet<long> _previousKeys = [];
    private HashSet<long> _currentKeys = [];
    private readonly List<(TriggerEvent Kind, TriggerPair Pair)> _events = [];
    private readonly List<Component> _receivers = [];

    /// <summary>Records an overlap found in this step.</summary>
    public void Add(Collider first, Collider second)
    {
        var pair = new TriggerPair(first, second);
        if (_currentKeys.Add(pair.Key)) _current.Add(pair);
    }

    /// <summary>Ends the step: compares with the last one and runs the callbacks.</summary>
    public void Finish(Func<Collider, bool> isLive)
    {
        _current.Sort(ByKey);
        _events.Clear();
        foreach (var p in _previous)
        {
            if (!_currentKeys.Contains(p.Key) && isLive(p.First) && isLive(p.Second)) _events.Add((TriggerEvent.Exit, p));
        }
        foreach (var p in _current)
        {
            if (!_previousKeys.Contains(p.Key)) _events.Add((TriggerEvent.Enter, p));
        }
        foreach (var p in _current)
        {
            if (_previousKeys.Contains(p.Key)) _events.Add((TriggerEvent.Stay, p));
        }

        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();

        // Callbacks may destroy, hide or disable colliders; each call checks both ends again.
        foreach (var (kind, pair) in _events)
        {
            Send(kind, pair.First, pair.Second, isLive);
            Send(kind, pair.Second, pair.First, isLive);
        }
    }

    /// <summary>Drops the pairs of a collider that left the world, so it enters afresh if it comes back.</summary>
    public void Forget(Collider c)
    {
        if (_previous.RemoveAll(p => p.Involves(c)) == 0) return;
        _previousKeys.Clear();
        foreach (var p in _previous) _previousKeys.Add(p.Key);
    }

    public void Clear()
    {
        _previous.Clear();
        _previousKeys.Clear();
    }

    private void Send(TriggerEvent kind, Collider receiver, Collider other, Func<Collider, bool> isLive)
    {
        _receivers.Clear();
        _receivers.AddRange(receiver.GameObject.Components);
        foreach (var c in _receivers)
        {
            if (!isLive(receiver) || !isLive(other)) return;
            if (c is Transform || !c.Awoken || !c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case TriggerEvent.Exit: c.InvokeTriggerExit(other); break;
                case TriggerEvent.Enter: c.InvokeTriggerEnter(other); break;
                default: c.InvokeTriggerStay(other); break;
            }
        }
    }
}
