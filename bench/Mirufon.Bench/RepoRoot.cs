/*
 * Finds the repository by climbing from the current directory, then from the binaries' folder, to
 * the nearest folder holding Mirufon.sln, and throws if neither climb meets one.
 */
namespace Mirufon.Bench;

/// <summary>The repository the bench runs in, for the game's real assets.</summary>
public static class RepoRoot
{
    /// <summary>
    /// Searches the disk again on each read.
    /// </summary>
    public static string Assets => Path.Combine(Find(), "assets");

    public static string Folder => Find();

    private static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Mirufon.sln"))) return dir.FullName;
            }
        }
        throw new InvalidOperationException("Run the bench inside the repository.");
    }
}
