using Mirufon.Engine;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Title;

/// <summary>
/// The text lookup of a scene: the chosen display language, kept under "language", and the texts of the
/// language table and the prize names in it. Controllers call <see cref="LoadData"/> before asking for texts.
/// </summary>
public sealed class LanguageSetting : Component
{
    public const string LanguageKey = "language";

    public Data DataScriptable = new();
    public LanguageData LanguageDataScriptable = new();
    public string language = "";

    /// <summary>The saved language, or the system's when none is saved; the game shows it from now on.</summary>
    public void LoadData()
    {
        var fallback = SettingLanguage();
        language = Save.GetString(LanguageKey, fallback);
        Runtime.Language.Set(language);
    }

    public void SaveData()
    {
        Save.SetString(LanguageKey, language);
        Runtime.Language.Set(language);
    }

    internal string SettingLanguage()
    {
        language = LanguageCodes.FromSystemLocale(Runtime.Language.SystemLocale);
        return language;
    }

    public string ViewTextMsg(int _key) => LanguageTexts.Text(LanguageDataScriptable, _key, language);

    public string ViewPrizeName(int _key) => LanguageTexts.PrizeName(DataScriptable, _key, language);

    /// <summary>Removes every double quote at the start and the end of a stored text; inner ones stay.</summary>
    public static string TrimDoubleQuotationMarks(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Trim('"');
    }

    /// <summary>The language the game starts in: the saved one, else the system's. Nothing is saved.</summary>
    public static string StartLanguage(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Save.GetString(LanguageKey, LanguageCodes.FromSystemLocale(runtime.Language.SystemLocale));
    }
}
