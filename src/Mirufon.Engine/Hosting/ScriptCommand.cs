namespace Mirufon.Engine.Hosting;

/// <summary>
/// One line of an automation script: a verb and its argument (an object path, key, text or count), and for the
/// verbs that wait, what they wait for (<see cref="Until"/>), the command they repeat meanwhile, or the text expected.
/// </summary>
public sealed record ScriptCommand(string Verb, string Argument, int Frames, int LineNumber)
{
    public ScriptCondition? Until { get; init; }

    /// <summary>For <c>wait</c> and the holds given in seconds: that much game time, rather than <see cref="Frames"/>.</summary>
    public float? Seconds { get; init; }

    /// <summary>What <c>repeat</c> does again and again until its condition holds.</summary>
    public ScriptCommand? Repeated { get; init; }

    /// <summary>What <c>expect</c> wants the label to contain.</summary>
    public string Expected { get; init; } = "";
}
