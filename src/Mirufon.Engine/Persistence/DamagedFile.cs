using System.Globalization;

namespace Mirufon.Engine.Persistence;

/// <summary>Puts an unreadable save file (with its WAL and shared-memory files) out of the way, never over an earlier one.</summary>
internal static class DamagedFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Moves a file that cannot be opened at all; returns the path the database file now has.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string target = FreeName(path, now);
        File.Move(path, target, overwrite: false);
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix, overwrite: false);
        }
        return target;
    }

    /// <summary>
    /// Writes the file as it was found at start beside it, for a file that opened but holds a value that cannot be read;
    /// the game goes on with the original. Returns the copy's path.
    /// </summary>
    public static string KeepCopy(string path, DateTime now, SaveSnapshot original)
    {
        string target = FreeName(path, now);
        // FileMode.CreateNew: never over anything, even a copy that appeared a moment ago.
        Write(target, original.Database ?? File.ReadAllBytes(path));
        if (original.Wal is { } wal)
            Write(target + "-wal", wal);
        return target;
    }

    private static void Write(string target, byte[] bytes)
    {
        using var file = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static string FreeName(string path, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; IsTaken(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        return target;
    }

    private static bool IsTaken(string target) =>
        File.Exists(target) || CompanionSuffixes.Any(suffix => File.Exists(target + suffix));
}
