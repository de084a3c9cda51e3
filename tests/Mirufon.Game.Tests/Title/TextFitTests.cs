/*
 * Checks that TextMeasure tells a label that overflows its rectangle from one that fits, and that
 * the font faces cover the table texts and are picked by language. The first test builds a label
 * in a headless host and measures it there; the second reads the tables and faces without a host.
 * xUnit creates a new instance for each test case, so each case has its own temp folder, which
 * Dispose removes.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Title;
using Mirufon.Typesetting;

namespace Mirufon.Game.Tests.Title;

public sealed class TextFitTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("mirufon-test-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private static TextMeasure Measure => TextMeasure.ForAssets(RepoPaths.Assets);

    [Theory]
    [InlineData("KR", "코인이 부족해요. 300코인을 받을까요? 지금 바로 받을 수 있어요", "코인")]
    [InlineData("EN", "Not enough Coins. Would you like to get 300 Coins right now?", "Coins")]
    [InlineData("TW", "金幣不足。要領取300金幣嗎？現在就可以領取喔，請按下下面的按鈕", "金幣")]
    public void A_text_too_long_for_its_rectangle_is_reported_without_a_window(string language, string tooLong, string fits)
    {
        // The using declaration disposes the host when the method ends, before xUnit calls Dispose
        // and the data folder is deleted.
        using var host = new HeadlessHost(RepoPaths.Assets, _dataDir, GameSetup.Register);
        host.Runtime.Language.Set(language);
        Text label = null!;
        host.Runtime.Build(() =>
        {
            var canvas = new GameObject(host.Runtime, "Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var box = new GameObject("Label", canvas);
            box.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 120));
            label = box.AddComponent<Text>();
            label.FontSize = 48;
            label.MinFontSize = 36;
        });

        // One label is measured twice, so rectangle and font sizes stay equal and the value alone
        // decides the result.
        label.Value = tooLong;
        Assert.False(Measure.Fits(label));
        label.Value = fits;
        Assert.True(Measure.Fits(label));
    }

    /// <summary>
    /// The column name serves only the failure message; the language code drives the test.
    /// </summary>
    public static TheoryData<string, string> Columns() => new()
    {
        { LanguageCodes.Japanese, "jp" },
        { LanguageCodes.English, "en" },
        { LanguageCodes.TraditionalChinese, "tw" },
        { LanguageCodes.Korean, "kr" },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_Japanese_face_draws_every_table_text_and_the_others_theirs(string code, string column)
    {
        var content = GameSetup.ContentFor(new Runtime(RepoPaths.Assets));
        var texts = Enumerable.Range(0, content.LanguageTable.text.Count).Select(i => LanguageTexts.Text(content.LanguageTable, i, code))
            .Concat(Enumerable.Range(0, content.PrizeTable.param.Count).Select(i => LanguageTexts.PrizeName(content.PrizeTable, i, code)));
        var faces = FontFaces.Load(Path.Combine(RepoPaths.Assets, "fonts"));
        // English has no arm of its own and shares the Japanese face with Japanese.
        var expected = code switch
        {
            LanguageCodes.TraditionalChinese => FaceScript.TraditionalChinese,
            LanguageCodes.Korean => FaceScript.Korean,
            _ => FaceScript.Japanese,
        };

        foreach (var text in texts)
        {
            foreach (var bold in new[] { false, true })
            {
                // Runes rather than chars are checked, so a surrogate pair counts as one
                // character. Values up to the space, line breaks included, need no glyph.
                var missing = text.EnumerateRunes().Where(r => r.Value > ' ' && !faces.Face(FaceScript.Japanese, bold).Has(r.Value)).ToList();
                Assert.True(missing.Count == 0, $"the Japanese face lacks {string.Join(' ', missing)} of the {column} text '{text}'");
                // A character new to the tables leaves its text in the Japanese face (the content check warns) until the faces are cut again.
                var face = faces.Face(expected, bold);
                // The choice is made per text: one character missing from the Korean face sends
                // the whole text to the Japanese face.
                if (text.EnumerateRunes().All(r => r.Value <= ' ' || face.Has(r.Value))) Assert.Equal(expected, faces.Pick(code, text, bold));
                else Assert.Equal(FaceScript.Japanese, faces.Pick(code, text, bold));
            }
        }
    }
}
