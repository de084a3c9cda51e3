/*
 * Draws the same text under two language settings in the shared window and counts the pixels that
 * differ. Text of Chinese characters alone must change with the language, while text that also
 * holds kana must not.
 */
using Mirufon.Engine;
using static Mirufon.Desktop.Tests.Rendering.Scenes;
using Color = Mirufon.Engine.Color;

namespace Mirufon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class FaceByLanguageTests(RenderWindow window)
{
    // 遊 and 戲 (the title's "more games" in Chinese) are drawn differently in Japan and Taiwan.
    private Picture Draw(string language, string text) => window.Render(rt =>
    {
        rt.Language.Set(language);
        Label(Canvas(rt, Color.White), new Rect(140, 760, 800, 400), text, 300, Color.Black);
    });

    /// <summary>
    /// Both pictures must have the same size, since b is read at a's coordinates. Differences of up
    /// to 40 per channel are not counted.
    /// </summary>
    private static int Differing(Picture a, Picture b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (!Picture.Near(a.At(x, y), b.At(x, y), 40)) n++;
            }
        }
        return n;
    }

    [SkippableFact]
    public void Chinese_text_takes_the_Chinese_glyph_forms()
    {
        var japanese = Draw("JP", "遊戲");
        var chinese = Draw("TW", "遊戲");

        Assert.True(Differing(japanese, chinese) > 200, "Traditional Chinese text is drawn with the Japanese forms");
        // A second drawing in the same language must match, which shows that the difference above
        // comes from the language and not from chance.
        Assert.Equal(0, Differing(chinese, Draw("TW", "遊戲")));
    }

    [SkippableFact]
    public void Japanese_text_stays_in_the_Japanese_face_whatever_the_language()
    {
        Assert.Equal(0, Differing(Draw("JP", "なぞなぞ遊戲"), Draw("TW", "なぞなぞ遊戲")));
    }
}
