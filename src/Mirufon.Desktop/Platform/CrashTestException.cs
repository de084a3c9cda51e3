namespace Mirufon.Desktop.Platform;

/// <summary>The exception --crash-test throws, so a report from it is easy to tell from a real one.</summary>
internal sealed class CrashTestException(string message) : Exception(message);
