/*
 * Turns tagged text into runs that carry the size and colour in force, null where no tag sets one.
 * Parse scans once, asks TryTag at each '<' and ends the current run at each recognised tag, while
 * Strip joins the runs back into plain text. Unrecognised tags stay in the text as ordinary
 * characters.
 */
using System.Text;

namespace Mirufon.Engine;

/// <summary>Splits text with &lt;size=N&gt; and &lt;color=#hex&gt; tags into styled runs.</summary>
public static class RichText
{
    public readonly record struct Run(string Text, float? Size, Color? Color);

    public static List<Run> Parse(string text)
    {
        var runs = new List<Run>();
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new Run(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null));
            sb.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                // Must come before the stacks change, so the text so far keeps the style it was
                // read under.
                Flush();
                // Nested sizes stack: closing 30 inside 20 returns to 20. A closing tag with
                // nothing open is dropped.
                if (tag.StartsWith("size=", StringComparison.Ordinal) && float.TryParse(tag[5..], System.Globalization.CultureInfo.InvariantCulture, out var sz)) sizes.Push(sz);
                else if (tag == "/size" && sizes.Count > 0) sizes.Pop();
                else if (tag.StartsWith("color=", StringComparison.Ordinal)) colors.Push(Color.FromHex(tag[6..].Trim('"')));
                else if (tag == "/color" && colors.Count > 0) colors.Pop();
                i = end + 1;
                continue;
            }
            // Advances by one character only, so a real tag after a stray '<' is still found.
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        end = text.IndexOf('>', start);
        tag = end > start ? text[(start + 1)..end] : "";
        // A colour's 7-character prefix plus 6 or 8 digits makes 13 or 15.
        return end > start && (tag.StartsWith("size=", StringComparison.Ordinal) || tag == "/size"
            || (tag.StartsWith("color=#", StringComparison.Ordinal) && (tag.Length == 13 || tag.Length == 15)) || tag == "/color");
    }
}
