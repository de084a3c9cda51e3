namespace Mirufon.Engine.Tests.Physics;

/// <summary>Writes every trigger callback its object receives, with the physics step, into a shared list.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Lines { get; set; } = [];

    protected override void OnTriggerEnter(Collider other) => Write("enter", other);

    protected override void OnTriggerStay(Collider other) => Write("stay", other);

    protected override void OnTriggerExit(Collider other) => Write("exit", other);

    private void Write(string kind, Collider other) => Lines.Add($"{Runtime.Physics.StepCount} {kind} {GameObject.Name}<-{other.GameObject.Name}");

    /// <summary>Logs the callbacks of each object into one list.</summary>
    public static List<string> On(params GameObject[] objects)
    {
        var lines = new List<string>();
        foreach (var go in objects) go.AddComponent<TriggerLog>().Lines = lines;
        return lines;
    }
}
