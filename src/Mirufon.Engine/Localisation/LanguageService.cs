namespace Mirufon.Engine;

/// <summary>
/// The display language of the whole game: its code ("JP", "EN", "TW", "KR"), a change event, and the
/// lookup of a text key through the resolver the game registers.
/// </summary>
public sealed class LanguageService
{
    private Func<string, string, string?>? _resolver;

    /// <summary>The current language code; empty until the game sets one.</summary>
    public string Code { get; private set; } = "";

    /// <summary>The system's locale name (e.g. "zh_TW.UTF-8", "ko-KR"); hosts and tests may replace it.</summary>
    public string SystemLocale { get; set; } = SystemLocaleReader.Current();

    /// <summary>Raised after <see cref="Code"/> changes, so labels can relabel themselves.</summary>
    public event Action? Changed;

    public void Set(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        if (code == Code) return;
        Code = code;
        Changed?.Invoke();
    }

    /// <summary>Installs the lookup: (language code, key) → text, or null for a key it does not know.</summary>
    public void SetResolver(Func<string, string, string?> resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        _resolver = resolver;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language. A key nobody knows comes back as itself,
    /// so a missing text shows up on screen instead of vanishing; content faults in known keys still throw.
    /// </summary>
    public string Resolve(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _resolver?.Invoke(Code, key) ?? key;
    }
}
