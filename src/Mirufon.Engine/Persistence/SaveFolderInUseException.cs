namespace Mirufon.Engine.Persistence;

/// <summary>Another copy of the game holds the save folder; the message is one line for the player.</summary>
public sealed class SaveFolderInUseException(string message, Exception? inner = null) : Exception(message, inner);
