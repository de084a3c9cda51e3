namespace Mirufon.Engine;

/// <summary>A running routine owned by a component; stops when its owner is destroyed or hidden.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal int ResumeFrame;
    internal float ResumeTime;
    internal Func<bool>? ResumeWhen;

    public bool IsRunning { get; internal set; } = true;
}
