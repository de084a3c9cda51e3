namespace Mirufon.Typesetting;

/// <summary>Greedy line breaking by the <see cref="Kinsoku"/> rules: each line takes as much as fits.</summary>
internal static class LineBreaker
{
    public static List<LineSpan> Break(ReadOnlySpan<int> codepoints, ReadOnlySpan<float> widths, float maxWidth)
    {
        var lines = new List<LineSpan>();
        var n = codepoints.Length;
        var start = 0;
        while (true)
        {
            var width = 0f;
            var lastBreak = -1;
            var i = start;
            var ended = false;
            while (i < n)
            {
                var cp = codepoints[i];
                if (cp == '\n')
                {
                    lines.Add(new LineSpan(start, i, false));
                    start = i + 1;
                    ended = true;
                    break;
                }
                if (i > start && Kinsoku.CanBreakBetween(codepoints[i - 1], cp)) lastBreak = i;
                // Spaces may hang past the edge; anything else that overflows moves down.
                if (i > start && width + widths[i] > maxWidth && !Kinsoku.IsSpace(cp))
                {
                    var forced = lastBreak <= start;
                    var at = forced ? i : lastBreak;
                    lines.Add(new LineSpan(start, at, forced));
                    start = at;
                    while (start < n && Kinsoku.IsSpace(codepoints[start])) start++;
                    ended = true;
                    break;
                }
                width += widths[i];
                i++;
            }
            if (ended) continue;
            lines.Add(new LineSpan(start, n, false));
            return lines;
        }
    }
}
