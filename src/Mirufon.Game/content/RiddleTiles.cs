namespace Mirufon.Game.Content;

/// <summary>
/// The ten letter tiles of a riddle and whether a word can be spelled from them. Letters compare
/// upper-cased, as the judge compares an entry with the answer.
/// </summary>
public static class RiddleTiles
{
    public const int Count = 10;

    /// <summary>The letters of selectAnswer, then the first 10 − its length of dummy.</summary>
    public static string Deal(string selectAnswer, string dummy)
    {
        ArgumentNullException.ThrowIfNull(selectAnswer);
        ArgumentNullException.ThrowIfNull(dummy);
        return selectAnswer + dummy[..(Count - selectAnswer.Length)];
    }

    /// <summary>The letters of <paramref name="word"/> left over once each takes its own tile; empty when it can be spelled.</summary>
    public static IReadOnlyList<char> Missing(string word, string tiles)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(tiles);
        var left = tiles.ToUpperInvariant().ToList();
        var missing = new List<char>();
        foreach (var letter in word.ToUpperInvariant())
        {
            if (!left.Remove(letter)) missing.Add(letter);
        }
        return missing;
    }
}
