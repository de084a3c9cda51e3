using Mirufon.Game.Title;
using Mirufon.Typesetting;

namespace Mirufon.Game.Content;

/// <summary>
/// The Traditional Chinese and Korean faces hold only the characters of their language's texts. A text
/// with a character its face lacks still shows, in the Japanese face's glyph forms, so this is a warning
/// that the faces need cutting again.
/// </summary>
internal static class FaceCoverageCheck
{
    private const string Remedy = "run `dotnet run --project tools/Mirufon.ArtGen -- font`";

    public static void Run(LoadedContent content, ContentOptions options, ContentReport report)
    {
        if (options.AssetsDir is not { } assets) return;
        var fonts = Path.Combine(assets, "fonts");
        foreach (var (script, code, name) in new[] { (FaceScript.TraditionalChinese, LanguageCodes.TraditionalChinese, "Traditional Chinese"), (FaceScript.Korean, LanguageCodes.Korean, "Korean") })
        {
            var files = new[] { false, true }.Select(bold => Path.Combine(fonts, FontFaces.Files[FontFaces.IndexOf(script, bold)])).ToArray();
            if (!files.All(File.Exists)) continue;
            var faces = files.Select(FontFace.Load).ToArray();
            var column = code.ToLowerInvariant();
            if (content.Language is { } texts)
            {
                for (var i = 0; i < texts.text.Count; i++)
                    Check(content.Sources.Of(texts.text[i]), "text_" + column, () => LanguageTexts.Text(texts, i, code), faces, name, report);
            }
            if (content.Prizes is { } prizes)
            {
                for (var i = 0; i < prizes.param.Count; i++)
                    Check(content.Sources.Of(prizes.param[i]), "chara_name_" + column, () => LanguageTexts.PrizeName(prizes, i, code), faces, name, report);
            }
        }
    }

    private static void Check(SourceEntry at, string field, Func<string> shown, FontFace[] faces, string language, ContentReport report)
    {
        if (at.IsFaulted(field)) return;
        string text;
        try
        {
            text = shown();
        }
        catch (ArgumentException)
        {
            return; // the table check has reported the cell already
        }
        var missing = text.EnumerateRunes().Where(r => r.Value > ' ' && faces.Any(f => !f.Has(r.Value))).Select(r => r.ToString()).Distinct().ToList();
        if (missing.Count > 0)
            at.Add(report, false, field, $"{string.Join(" ", missing)} not in the {language} face, so the text shows in Japanese glyph forms; {Remedy}");
    }
}
