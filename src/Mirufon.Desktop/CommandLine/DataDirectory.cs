/*
 * Works out the per-user save folder from the operating system and the environment; it only builds
 * the path and creates nothing.
 */
namespace Mirufon.Desktop.CommandLine;

/// <summary>Where the player's save lives when no --data-dir is given.</summary>
internal static class DataDirectory
{
    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // An empty XDG_DATA_HOME counts as unset; otherwise the result would be the relative
            // path "mirufon".
            var root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(root, "mirufon");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "mirufon");
    }
}
