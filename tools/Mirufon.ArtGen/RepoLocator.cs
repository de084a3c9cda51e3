namespace Mirufon.ArtGen;

/// <summary>Finds the repository root (the folder holding Mirufon.sln) from the working directory up.</summary>
internal static class RepoLocator
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Mirufon.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Run from inside the Mirufon repository or pass --repo DIR.");
    }
}
