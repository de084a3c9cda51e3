namespace Mirufon.Game.Quiz;

/// <summary>
/// Turns Latin letters typed one by one into hiragana as each kana completes, for players without a Japanese
/// input method: "sakana" gives さ, か, な; shi/si, chi/ti, tsu/tu, n/nn, x- or l- for small kana, a doubled
/// consonant for っ and '-' for ー. What is not yet a kana waits in <see cref="Pending"/>.
/// </summary>
public sealed class RomajiReader
{
    private static readonly Dictionary<string, string> Kana = BuildTable();
    private static readonly int LongestKey = Kana.Keys.Max(k => k.Length);

    public string Pending { get; private set; } = "";

    public void Clear() => Pending = "";

    /// <summary>Whether the letter can be read as romaji at all (ASCII letters, '-' and the n apostrophe).</summary>
    public static bool Reads(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or '-' or '\'';

    /// <summary>Adds one typed letter; returns the kana completed by it, possibly none or several.</summary>
    public string Feed(char typed)
    {
        Pending += char.ToLowerInvariant(typed);
        var done = "";
        while (Pending.Length > 0)
        {
            if (Kana.TryGetValue(Pending, out var kana))
            {
                done += kana;
                Pending = "";
                break;
            }
            if (IsPrefix(Pending)) break;
            var (head, rest) = Split(Pending);
            done += head;
            Pending = rest;
        }
        return done;
    }

    // A buffer that can no longer become a kana gives up its first letter: as っ before a doubled consonant,
    // as ん before a consonant, or dropped when it means nothing.
    private static (string Head, string Remainder) Split(string buffer)
    {
        var first = buffer[0];
        var second = buffer.Length > 1 ? buffer[1] : '\0';
        if (first == 'n' && second is not ('a' or 'i' or 'u' or 'e' or 'o' or 'y')) return ("ん", buffer[1..]);
        if (first == second && first is not ('a' or 'i' or 'u' or 'e' or 'o')) return ("っ", buffer[1..]);
        if (first == 't' && second == 'c') return ("っ", buffer[1..]); // matcha
        return ("", buffer[1..]);
    }

    private static bool IsPrefix(string buffer) =>
        buffer.Length < LongestKey && Kana.Keys.Any(k => k.Length > buffer.Length && k.StartsWith(buffer, StringComparison.Ordinal));

    private static Dictionary<string, string> BuildTable()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["a"] = "あ",
            ["i"] = "い",
            ["u"] = "う",
            ["e"] = "え",
            ["o"] = "お",
            ["shi"] = "し",
            ["chi"] = "ち",
            ["tsu"] = "つ",
            ["fu"] = "ふ",
            ["ji"] = "じ",
            ["nn"] = "ん",
            ["n'"] = "ん",
            ["-"] = "ー",
            ["wa"] = "わ",
            ["wo"] = "を",
            ["wi"] = "うぃ",
            ["we"] = "うぇ",
            ["ye"] = "いぇ",
            ["vu"] = "ゔ",
            ["fa"] = "ふぁ",
            ["fi"] = "ふぃ",
            ["fe"] = "ふぇ",
            ["fo"] = "ふぉ",
            ["sha"] = "しゃ",
            ["shu"] = "しゅ",
            ["she"] = "しぇ",
            ["sho"] = "しょ",
            ["cha"] = "ちゃ",
            ["chu"] = "ちゅ",
            ["che"] = "ちぇ",
            ["cho"] = "ちょ",
            ["ja"] = "じゃ",
            ["ju"] = "じゅ",
            ["je"] = "じぇ",
            ["jo"] = "じょ",
            ["xtu"] = "っ",
            ["ltu"] = "っ",
            ["xtsu"] = "っ",
            ["ltsu"] = "っ",
            ["xwa"] = "ゎ",
            ["lwa"] = "ゎ",
        };
        // Rows: consonant + a i u e o.
        var rows = new (string Consonant, string Kana)[]
        {
            ("k", "かきくけこ"), ("s", "さしすせそ"), ("t", "たちつてと"), ("n", "なにぬねの"), ("h", "はひふへほ"),
            ("m", "まみむめも"), ("r", "らりるれろ"), ("l", "ぁぃぅぇぉ"), ("x", "ぁぃぅぇぉ"),
            ("g", "がぎぐげご"), ("z", "ざじずぜぞ"), ("d", "だぢづでど"), ("b", "ばびぶべぼ"), ("p", "ぱぴぷぺぽ"),
        };
        const string vowels = "aiueo";
        foreach (var (consonant, kana) in rows)
        {
            for (var v = 0; v < vowels.Length; v++) table.TryAdd(consonant + vowels[v], kana[v].ToString());
        }
        table["ya"] = "や";
        table["yu"] = "ゆ";
        table["yo"] = "よ";
        foreach (var small in new[] { "x", "l" })
        {
            table[small + "ya"] = "ゃ";
            table[small + "yu"] = "ゅ";
            table[small + "yo"] = "ょ";
        }
        // Contracted sounds: consonant + y + a u o, on the i-kana of the row.
        var contracted = new (string Onset, string IKana)[]
        {
            ("ky", "き"), ("sy", "し"), ("ty", "ち"), ("cy", "ち"), ("ny", "に"), ("hy", "ひ"), ("my", "み"), ("ry", "り"),
            ("gy", "ぎ"), ("zy", "じ"), ("jy", "じ"), ("dy", "ぢ"), ("by", "び"), ("py", "ぴ"),
        };
        foreach (var (onset, iKana) in contracted)
        {
            table[onset + "a"] = iKana + "ゃ";
            table[onset + "u"] = iKana + "ゅ";
            table[onset + "o"] = iKana + "ょ";
        }
        return table;
    }
}
