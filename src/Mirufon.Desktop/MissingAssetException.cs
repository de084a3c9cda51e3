namespace Mirufon.Desktop;

/// <summary>A file the game cannot run without is not where the install put it.</summary>
internal sealed class MissingAssetException(string message) : Exception(message);
