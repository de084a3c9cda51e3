/*
 * Turns a label's text into positioned glyphs. Layout picks the face, Collect flattens the parsed
 * runs into four parallel lists of unscaled values, and Arrange breaks and places those lists at
 * one scale, so best fit can try several scales without parsing or measuring again. The lists are
 * fields that every Layout call overwrites, so one instance must not run two layouts at the same
 * time.
 */
using System.Text;
using Mirufon.Engine;

namespace Mirufon.Typesetting;

/// <summary>
/// Lays a label out in its rectangle: rich-text runs, line breaking, line spacing, the nine
/// alignments, and best fit (the size shrinks, down to the minimum, until the text fits without
/// breaking a word). Lines sit on the CJK em box, so Japanese text centres exactly.
/// </summary>
public sealed class TextLayouter(FontFaces faces)
{
    // Sizes are searched in these steps; finer makes no visible difference.
    private const float SizeStep = 0.5f;
    /// <summary>
    /// Absorbs float rounding. The wrap limit and the final fit check both add it, so a line the
    /// breaker accepts is not then reported as too wide.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// These four lists share one index, with an entry in each per kept codepoint. Advances are per
    /// unit of font size and are multiplied by base size and scale in Arrange.
    /// </summary>
    private readonly List<int> _codepoints = [];
    private readonly List<float> _baseSizes = [];
    private readonly List<Color?> _colors = [];
    private readonly List<float> _advances = [];

    public TextLayout Layout(string text, TextStyle style, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = faces.Pick(style.Language, text, style.Bold);
        var face = faces.Face(script, style.Bold);
        Collect(text, style, face);
        var full = Arrange(face, script, style, 1f, width, height);
        if (!style.BestFit || full.Fits || style.MinFontSize >= style.FontSize) return full;

        // The largest size that fits, by bisection over size steps between the minimum and the full size.
        var lo = (int)MathF.Ceiling(style.MinFontSize / SizeStep);
        // Starts a step below the full size, which has already failed. For sizes 10 to 20, lo is
        // 20 and hi is 39, so 10.0 to 19.5 are searched.
        var hi = (int)MathF.Floor(style.FontSize / SizeStep) - 1;
        TextLayout? best = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = Arrange(face, script, style, mid * SizeStep / style.FontSize, width, height);
            // A fit moves the search upwards, so the last fit kept is the largest one found.
            if (attempt.Fits) { best = attempt; lo = mid + 1; }
            else hi = mid - 1;
        }
        // The minimum may lie between steps: 10.2 gives lo = 21, which is 10.5, so 10.2 itself is
        // first tried here.
        return best ?? Arrange(face, script, style, style.MinFontSize / style.FontSize, width, height);
    }

    private void Collect(string text, TextStyle style, FontFace face)
    {
        _codepoints.Clear();
        _baseSizes.Clear();
        _colors.Clear();
        _advances.Clear();
        foreach (var run in RichText.Parse(text))
        {
            var size = run.Size ?? style.FontSize;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                // Dropping the carriage return makes a Windows line ending count as one break.
                var cp = rune.Value == '\t' ? ' ' : rune.Value;
                if (cp == '\r') continue;
                _codepoints.Add(cp);
                _baseSizes.Add(size);
                _colors.Add(run.Color);
                // A line feed adds no width but keeps its entry, so the indexes stay aligned and
                // an empty line can read its size.
                _advances.Add(cp == '\n' ? 0 : face.Advance(cp));
            }
        }
    }

    private TextLayout Arrange(FontFace face, FaceScript script, TextStyle style, float scale, float width, float height)
    {
        var n = _codepoints.Count;
        var cps = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints);
        var widths = new float[n];
        for (var i = 0; i < n; i++) widths[i] = _advances[i] * _baseSizes[i] * scale;
        // Without wrapping the limit is infinite, so only line feeds end a line.
        var spans = LineBreaker.Break(cps, widths, style.Wrap ? width + Slack : float.PositiveInfinity);

        var glyphs = new List<PlacedGlyph>(n);
        var lines = new List<string>(spans.Count);
        var lineSizes = new float[spans.Count];
        var lineWidths = new float[spans.Count];
        var forced = false;
        for (var l = 0; l < spans.Count; l++)
        {
            var (start, end, wasForced) = spans[l];
            forced |= wasForced;
            var visibleEnd = end;
            while (visibleEnd > start && Kinsoku.IsSpace(cps[visibleEnd - 1])) visibleEnd--;
            var size = 0f;
            for (var i = start; i < end; i++) size = MathF.Max(size, _baseSizes[i] * scale);
            // An empty line still takes the height of the text around it.
            lineSizes[l] = size > 0 ? size : (end < n ? _baseSizes[end] : style.FontSize) * scale;
            for (var i = start; i < visibleEnd; i++) lineWidths[l] += widths[i];
            lines.Add(Slice(cps, start, visibleEnd));
        }

        var spacing = style.LineSpacing;
        var blockHeight = 0f;
        // Spacing stretches each line but the first: two lines of size 20 at spacing 1.5 give 20 +
        // 20 + 10 = 50.
        for (var l = 0; l < spans.Count; l++) blockHeight += lineSizes[l] + (l > 0 ? (spacing - 1) * lineSizes[l] : 0);
        var blockWidth = lineWidths.Length == 0 ? 0 : lineWidths.Max();

        var (column, row) = Split(style.Alignment);
        var top = row switch { 0 => 0f, 1 => (height - blockHeight) / 2f, _ => height - blockHeight };
        var lineTop = top;
        var ascent = face.TypoAscent;
        for (var l = 0; l < spans.Count; l++)
        {
            if (l > 0) lineTop += (spacing - 1) * lineSizes[l];
            var baseline = lineTop + ascent * lineSizes[l];
            var x = column switch { 0 => 0f, 1 => (width - lineWidths[l]) / 2f, _ => width - lineWidths[l] };
            for (var i = spans[l].Start; i < spans[l].End; i++)
            {
                if (!Kinsoku.IsSpace(cps[i])) glyphs.Add(new PlacedGlyph(cps[i], x, baseline, _baseSizes[i] * scale, _colors[i]));
                x += widths[i];
            }
            lineTop += lineSizes[l];
        }

        // A forced break counts as not fitting, which makes best fit go on shrinking until no word
        // is split.
        var fits = blockHeight <= height + Slack && blockWidth <= width + Slack && !forced;
        return new TextLayout([.. glyphs], lines, style.FontSize * scale, blockWidth, blockHeight, fits, script);
    }

    /// <summary>
    /// Relies on the enum counting row by row from the top left: 5 gives column 2 and row 1, the
    /// right end of the middle row.
    /// </summary>
    private static (int Column, int Row) Split(TextAnchor a) => ((int)a % 3, (int)a / 3);

    private static string Slice(ReadOnlySpan<int> cps, int start, int end)
    {
        var sb = new StringBuilder(end - start);
        for (var i = start; i < end; i++) sb.Append(char.ConvertFromUtf32(cps[i]));
        return sb.ToString();
    }
}
