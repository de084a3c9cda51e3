using System.Text;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// The paths a command line names, checked before the game starts, each failure one line for the shell: the save
/// folder, the script to read, and where screenshots go (only into a folder that is already there).
/// </summary>
internal static class PathArguments
{
    // Linux's limits: a whole path, and one name in it, in bytes.
    private const int LongestPath = 4095;
    private const int LongestName = 255;

    public static string DataDir(string value)
    {
        var full = Full("--data-dir", value);
        if (File.Exists(full) || (Path.Exists(full) && !Directory.Exists(full)))
            throw new UsageException($"--data-dir '{value}' is not a folder");
        return value;
    }

    public static string[] ScriptLines(string path)
    {
        var full = Full("--script", path);
        if (Directory.Exists(full)) throw new UsageException($"--script '{path}' is a folder, not a script file");
        if (!File.Exists(full)) throw new UsageException($"no script file at '{path}'");
        try
        {
            return File.ReadAllLines(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot read the script '{path}': {e.Message}");
        }
    }

    /// <summary>A screenshot path must name a file in an existing folder that this process may write.</summary>
    public static void Screenshot(string what, string value)
    {
        var full = Full(what, value);
        if (Directory.Exists(full) || value.EndsWith('/'))
            throw new UsageException($"{what} '{value}' is a folder; name a .png file in it");
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            throw new UsageException($"{what} '{value}': the folder {folder} does not exist");
        var existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{what} '{value}' cannot be written: {e.Message}");
        }
    }

    private static string Full(string what, string value)
    {
        if (value.Length == 0) throw new UsageException($"{what} needs a path, not an empty one");
        if (value.Contains('\0', StringComparison.Ordinal)) throw new UsageException($"{what} names an impossible path");
        string full;
        try
        {
            full = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{what} names an impossible path: {e.Message}");
        }
        if (Encoding.UTF8.GetByteCount(full) > LongestPath
            || full.Split('/').Any(name => Encoding.UTF8.GetByteCount(name) > LongestName))
        {
            throw new UsageException($"{what} names a path too long for the file system ('{Shorten(value)}')");
        }
        return full;
    }

    private static string Shorten(string value) => value.Length <= 40 ? value : value[..20] + "…" + value[^16..];
}
