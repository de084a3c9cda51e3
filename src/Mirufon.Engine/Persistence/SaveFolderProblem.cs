namespace Mirufon.Engine.Persistence;

/// <summary>Finds what makes a save folder or file unusable before SQLite meets it, and words it for the player.</summary>
internal static class SaveFolderProblem
{
    public static SaveFolderException CannotWrite(string directory, Exception? inner = null) =>
        new($"cannot write the save folder {directory}: make it writable, or choose another folder with --data-dir", inner);

    public static SaveFolderException CannotWriteFile(string path, Exception? inner = null) =>
        new($"cannot write the save file {path}: make it writable, or move it away to start a new save", inner);

    /// <summary>Creates the folder if needed; throws <see cref="SaveFolderException"/> when it cannot be one.</summary>
    public static void PrepareFolder(string directory)
    {
        if (File.Exists(directory))
            throw new SaveFolderException($"the save folder {directory} is a file, not a folder: choose a folder with --data-dir");
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (UnauthorizedAccessException e)
        {
            throw CannotWrite(directory, e);
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            throw new SaveFolderException($"cannot make the save folder {directory} ({e.Message}): choose another with --data-dir", e);
        }
    }

    /// <summary>The save file must be a file (or not there yet); a folder or a link to nothing is the player's to sort out.</summary>
    public static void CheckFile(string path)
    {
        if (Directory.Exists(path))
            throw new SaveFolderException($"the save file {path} is a folder: move it away, or choose another folder with --data-dir");
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target && !LeadsToAFile(info))
            throw new SaveFolderException($"the save file {path} is a link to {target}, which is missing: restore that file or remove the link");
    }

    private static bool LeadsToAFile(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true };
        }
        catch (IOException)
        {
            return false; // a loop of links
        }
    }
}
