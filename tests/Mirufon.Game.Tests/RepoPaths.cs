/*
 * Finds the repository root once, by climbing from the test binaries' folder to the nearest one
 * holding Mirufon.sln, and builds the asset and content paths on it.
 */
namespace Mirufon.Game.Tests;

internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();
    public static string Assets => Path.Combine(Root, "assets");
    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Mirufon.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Tests must run inside the repository.");
    }
}
