namespace Mirufon.Engine.Persistence;

/// <summary>One game per save folder: an exclusive lock on a file in it, held for as long as the game runs.</summary>
internal static class FolderLock
{
    public const string FileName = "save.lock";

    public static FileStream Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix, dropped by the system when the process ends.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw SaveFolderProblem.CannotWrite(directory, e);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new SaveFolderInUseException(
                $"the game is already running with the save folder {directory}; close that copy first, or choose another folder with --data-dir", e);
        }
        catch (IOException e)
        {
            throw SaveFolderProblem.CannotWrite(directory, e);
        }
    }
}
