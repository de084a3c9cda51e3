using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>
/// The committed Noto Sans CJK JP faces. Pictures never touch system fonts, so they come out the
/// same on every machine that has the repository.
/// </summary>
internal sealed class FontSet : IDisposable
{
    // Centre of the ideographic em box (from -0.12 em to 0.88 em around the baseline).
    private const float EmCentre = 0.38f;

    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public FontSet(string assetsDir)
    {
        regular = Load(Path.Combine(assetsDir, "fonts", "NotoSansCJKjp-Regular.otf"));
        bold = Load(Path.Combine(assetsDir, "fonts", "NotoSansCJKjp-Bold.otf"));
    }

    public SKFont Font(float size, bool isBold) => new(isBold ? bold : regular, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
    };

    /// <summary>Draws one or more lines centred on (x, y), each line's em box centred horizontally.</summary>
    public void DrawCentred(SKCanvas canvas, string text, float x, float y, float size, bool isBold, SKPaint paint, float lineHeight = 1.25f)
    {
        using var font = Font(size, isBold);
        var lines = text.Split('\n');
        var top = y - (lines.Length - 1) * size * lineHeight / 2;
        for (var i = 0; i < lines.Length; i++)
        {
            canvas.DrawText(lines[i], x, top + i * size * lineHeight + size * EmCentre, SKTextAlign.Center, font, paint);
        }
    }

    public float Measure(string text, float size, bool isBold)
    {
        using var font = Font(size, isBold);
        return text.Split('\n').Max(line => font.MeasureText(line));
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private static SKTypeface Load(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException("Font missing; run `artgen font` first.", path);
}
