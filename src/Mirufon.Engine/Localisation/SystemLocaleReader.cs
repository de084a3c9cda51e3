using System.Globalization;

namespace Mirufon.Engine;

/// <summary>
/// Where a desktop keeps its language: the POSIX locale variables on Linux and other Unixes (read directly,
/// so invariant globalisation can stay on), the user's UI culture elsewhere.
/// </summary>
public static class SystemLocaleReader
{
    // The order in which POSIX lets these decide the language of messages.
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Current() =>
        OperatingSystem.IsWindows() ? CultureInfo.CurrentUICulture.Name : FromVariables(Environment.GetEnvironmentVariable) ?? CultureInfo.CurrentUICulture.Name;

    /// <summary>The first non-empty of LC_ALL, LC_MESSAGES, LANG, or null when none is set.</summary>
    public static string? FromVariables(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        foreach (var name in Variables)
        {
            if (variable(name) is { Length: > 0 } value) return value;
        }
        return null;
    }
}
