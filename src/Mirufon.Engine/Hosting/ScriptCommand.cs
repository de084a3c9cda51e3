namespace Mirufon.Engine.Hosting;

/// <summary>One line of an automation script: a verb and its argument (an object path, key, text or count).</summary>
public readonly record struct ScriptCommand(string Verb, string Argument, int Frames, int LineNumber);
