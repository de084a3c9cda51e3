namespace Mirufon.Game.Title;

/// <summary>The display texts; a row is addressed by its position in <see cref="text"/>.</summary>
public sealed class LanguageData
{
    public List<LanguageText> text = [];

    /// <summary>One text in the four display languages.</summary>
    public sealed class LanguageText
    {
        public int id;
        public string text_key = "";
        public string text_jp = "";
        public string text_en = "";
        public string text_tw = "";
        public string text_kr = "";
    }
}
