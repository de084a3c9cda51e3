namespace Mirufon.Engine;

/// <summary>Runs coroutines once per frame, after Update.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = [];

    // The routines of this tick, copied once so a step may start or stop others; kept to make no garbage a frame.
    private readonly List<Coroutine> _ticking = [];
    private readonly GameTime _time;

    internal CoroutineScheduler(GameTime time) => _time = time;

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator<Wait> routine)
    {
        var c = new Coroutine(owner, routine);
        _running.Add(c);
        Advance(c); // the first step runs at once, up to its first wait
        return c;
    }

    internal void Stop(Coroutine c)
    {
        c.IsRunning = false;
        _running.Remove(c);
    }

    internal void StopAll(Component owner)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner == owner || _running[i].Owner.IsDestroyed)
            {
                _running[i].IsRunning = false;
                _running.RemoveAt(i);
            }
        }
    }

    internal void Tick()
    {
        if (_running.Count == 0) return;
        _ticking.AddRange(_running);
        try
        {
            foreach (var c in _ticking)
            {
                if (!c.IsRunning) continue;
                if (!c.Owner.IsActiveAndEnabled)
                {
                    Stop(c);
                    continue;
                }
                // A small tolerance so that summed frame times do not make a wait one frame late.
                if (_time.FrameCount < c.ResumeFrame || _time.TimeSinceStart < c.ResumeTime - 1e-4f) continue;
                if (c.ResumeWhen is { } when && !when()) continue;
                Advance(c);
            }
        }
        finally
        {
            // Even when a step throws, so the next tick starts from the routines then running.
            _ticking.Clear();
        }
    }

    private void Advance(Coroutine c)
    {
        if (!c.Routine.MoveNext())
        {
            Stop(c);
            return;
        }
        var wait = c.Routine.Current;
        c.ResumeFrame = _time.FrameCount + 1;
        c.ResumeTime = wait.Seconds > 0 ? _time.TimeSinceStart + wait.Seconds : 0;
        c.ResumeWhen = wait.Until;
    }
}
