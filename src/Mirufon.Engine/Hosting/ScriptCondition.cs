namespace Mirufon.Engine.Hosting;

/// <summary>
/// What a waiting script line waits for: the object at <see cref="Path"/> shown with the screen taking input
/// (no fade running), or with <see cref="Absent"/> the object hidden or gone; it fails after <see cref="TimeoutSeconds"/>
/// of game time, so a stuck game ends the script with its line instead of hanging it.
/// </summary>
public sealed record ScriptCondition(string Path, bool Absent, float TimeoutSeconds)
{
    public bool Holds(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var shown = runtime.Find(Path) is { ActiveInHierarchy: true };
        return Absent ? !shown : shown && !runtime.Ui.InputBlocked;
    }

    public string Describe() => Absent ? $"'{Path}' still shown" : $"'{Path}' not shown";
}
