using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Deals a list into a random order.</summary>
public static class ShuffleList
{
    /// <summary>A new list with the same items in a uniformly random order; the input stays as it was.
    /// The caller passes the runtime's random, so a seeded run deals the same tiles.</summary>
    public static List<T> ShuffleListItems<T>(List<T> list, EngineRandom random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var working = new List<T>(list);
        var result = new List<T>(list.Count);
        while (working.Count > 0)
        {
            var index = random.Range(0, working.Count);
            result.Add(working[index]);
            working.RemoveAt(index);
        }
        return result;
    }
}
