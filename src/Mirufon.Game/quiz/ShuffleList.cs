namespace Mirufon.Game.Quiz;

/// <summary>Deals a list into a random order.</summary>
public static class ShuffleList
{
    /// <summary>A new list with the same items in a uniformly random order; the input stays as it was.</summary>
    public static List<T> ShuffleListItems<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var working = new List<T>(list);
        var result = new List<T>(list.Count);
        // A generator of its own, not the quiz's: the deal need not be repeatable.
        var random = new Random();
        while (working.Count > 0)
        {
            var index = random.Next(0, working.Count);
            result.Add(working[index]);
            working.RemoveAt(index);
        }
        return result;
    }
}
