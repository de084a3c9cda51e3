namespace Mirufon.Desktop.CommandLine;

/// <summary>A script step that could not be carried out (an object missing, hidden or covered).</summary>
internal sealed class ScriptFailedException(string message, Exception inner) : Exception(message, inner);
