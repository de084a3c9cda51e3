namespace Mirufon.Desktop.CommandLine;

/// <summary>A command line the program cannot act on; the message is shown to the user as is.</summary>
internal sealed class UsageException(string message) : Exception(message);
