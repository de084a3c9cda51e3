namespace Mirufon.Game.Title;

/// <summary>The four display languages and the first one chosen from a system locale.</summary>
public static class LanguageCodes
{
    public const string Japanese = "JP";
    public const string English = "EN";
    public const string TraditionalChinese = "TW";
    public const string Korean = "KR";

    /// <summary>
    /// Japanese and Korean by their language; Chinese is Traditional when its script is Hant or its region
    /// writes Traditional (Taiwan, Hong Kong, Macau), otherwise Simplified, which reads English like any other.
    /// </summary>
    public static string FromSystemLocale(string locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        // "zh_TW.UTF-8@euro", "zh-Hant-TW", "ko_KR": drop the encoding and modifier, split on either separator.
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var language = parts[0].ToUpperInvariant();
        if (language == "JA") return Japanese;
        if (language == "KO") return Korean;
        if (language == "ZH" && parts.Skip(1).Any(IsTraditional)) return TraditionalChinese;
        return English;
    }

    private static bool IsTraditional(string part) => part.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO";
}
