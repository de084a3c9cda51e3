namespace Mirufon.Engine.Persistence;

/// <summary>The save folder or file cannot be used at all; the message is one line that names it and says what to do.</summary>
public sealed class SaveFolderException(string message, Exception? inner = null) : Exception(message, inner);
