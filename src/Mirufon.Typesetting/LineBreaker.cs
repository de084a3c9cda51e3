namespace Mirufon.Typesetting;

/// <summary>
/// Greedy line breaking: each line takes as much as fits. A text written with spaces between its words
/// breaks only at those spaces and after 。、!?, so no word is split; only a word longer than the line
/// falls back to the <see cref="Kinsoku"/> rules, and such a line counts as forced. A text without
/// spaces breaks by the kinsoku rules alone.
/// </summary>
internal static class LineBreaker
{
    public static List<LineSpan> Break(ReadOnlySpan<int> codepoints, ReadOnlySpan<float> widths, float maxWidth)
    {
        var lines = new List<LineSpan>();
        var n = codepoints.Length;
        var spaced = codepoints.Contains(' ');
        var start = 0;
        while (true)
        {
            var width = 0f;
            var lastBreak = -1;
            var lastInWord = -1;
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
                if (i > start && Kinsoku.CanBreakBetween(codepoints[i - 1], cp))
                {
                    if (!spaced || Kinsoku.EndsWord(codepoints[i - 1])) lastBreak = i;
                    else lastInWord = i;
                }
                // Spaces may hang past the edge; anything else that overflows moves down.
                if (i > start && width + widths[i] > maxWidth && !Kinsoku.IsSpace(cp))
                {
                    var (at, forced) = lastBreak > start ? (lastBreak, false) : lastInWord > start ? (lastInWord, true) : (i, true);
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
