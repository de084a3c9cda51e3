namespace Mirufon.Game.Content;

/// <summary>The --check-content command: loads and checks all content and prints one line per problem.</summary>
public static class ContentCheck
{
    /// <summary>Returns 0 when there is no error (warnings allowed), 1 otherwise.</summary>
    public static int Run(string contentDir, string assetsDir, TextWriter output, ContentOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        var report = new ContentReport();
        ContentLoader.LoadAll(contentDir, (options ?? ContentOptions.Default) with { AssetsDir = assetsDir }, report);
        foreach (var problem in report.Problems) output.WriteLine(problem);
        var errors = report.Errors.Count();
        var warnings = report.Warnings.Count();
        output.WriteLine(errors == 0 ? $"content ok, {Count(warnings, "warning")}" : $"content broken: {Count(errors, "error")}, {Count(warnings, "warning")}");
        return errors == 0 ? 0 : 1;
    }

    private static string Count(int n, string noun) => n == 1 ? $"1 {noun}" : $"{n} {noun}s";
}
