namespace Mirufon.Engine;

/// <summary>A reusable object built by code; instances are named "Name(Clone)".</summary>
public sealed class Template(string name, Action<GameObject> build, bool ui = true)
{
    public string Name { get; } = name;
    internal Action<GameObject> BuildInto { get; } = build;
    internal bool Ui { get; } = ui;
}
