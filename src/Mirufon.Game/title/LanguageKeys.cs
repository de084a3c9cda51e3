namespace Mirufon.Game.Title;

/// <summary>
/// Text keys for <see cref="Mirufon.Engine.LocalizedText"/>: a row of the language table, a prize name, or a
/// row named by its text_key (the engine's notices).
/// </summary>
public static class LanguageKeys
{
    private const string RowPrefix = "row:";
    private const string PrizePrefix = "prize:";

    public static string Row(int n) => RowPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Prize(int k) => PrizePrefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text of <paramref name="key"/> in <paramref name="code"/>, or null for a key of no known form.</summary>
    public static string? Resolve(LanguageData texts, Claw.Data prizes, string code, string key)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(prizes);
        ArgumentNullException.ThrowIfNull(key);
        if (Number(key, RowPrefix) is { } row) return LanguageTexts.Text(texts, row, code);
        if (Number(key, PrizePrefix) is { } prize) return LanguageTexts.PrizeName(prizes, prize, code);
        var named = texts.text.FindIndex(t => t.text_key == key);
        return named < 0 ? null : LanguageTexts.Text(texts, named, code);
    }

    private static int? Number(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(prefix.Length), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : null;
}
