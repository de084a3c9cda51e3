using System.Globalization;

namespace Mirufon.Engine.Persistence;

/// <summary>Moves an unreadable save file (with its WAL and shared-memory files) out of the way, never over an earlier one.</summary>
internal static class DamagedFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Returns the path the database file now has.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; IsTaken(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";

        File.Move(path, target, overwrite: false);
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix, overwrite: false);
        }
        return target;
    }

    private static bool IsTaken(string target) =>
        File.Exists(target) || CompanionSuffixes.Any(suffix => File.Exists(target + suffix));
}
