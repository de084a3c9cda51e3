namespace Mirufon.Engine;

/// <summary>
/// A message for the player raised by the engine, as a text key and the values its text is formatted with,
/// so it reads in the player's language.
/// </summary>
public sealed record Notice(string Key, params string[] Args)
{
    /// <summary>The notice in the current language.</summary>
    public string Text(LanguageService language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var text = language.Resolve(Key);
        return Args.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Args);
    }
}
