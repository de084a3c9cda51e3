using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>Finds a label by its child path and gives it a language-table row, so it follows every change of language.</summary>
internal static class TitleLabels
{
    /// <summary>The text component at child path <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static Text At(GameObject root, params int[] path)
    {
        var go = root;
        foreach (var index in path) go = go.GetChild(index);
        return go.GetRequiredComponent<Text>();
    }

    public static void Show(Text label, int row, Func<string, string>? format = null)
    {
        var localized = label.GameObject.GetComponent<LocalizedText>() ?? label.GameObject.AddComponent<LocalizedText>();
        localized.Format = format;
        localized.Key = LanguageKeys.Row(row);
        localized.Refresh(); // hidden labels too, so a panel is right the moment it opens

    }
}
