namespace Mirufon.Game.Tests;

/// <summary>Deletes a test's temporary folder when the test is done with it.</summary>
internal sealed class FolderRemoval(DirectoryInfo folder) : IDisposable
{
    public void Dispose()
    {
        if (Directory.Exists(folder.FullName)) folder.Delete(recursive: true);
    }
}
