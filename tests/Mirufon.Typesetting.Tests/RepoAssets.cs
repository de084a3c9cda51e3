/*
 * Finds the assets folder by walking up from the test binaries to the nearest folder that holds
 * Mirufon.sln, and throws if there is none.
 */
namespace Mirufon.Typesetting.Tests;

internal static class RepoAssets
{
    public static string Root { get; } = Path.Combine(FindRepo(), "assets");

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Mirufon.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Tests must run inside the repository.");
    }
}
