namespace Mirufon.Game.Content;

/// <summary>Collects every problem found while loading and checking content, in the order found.</summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> _problems = [];

    public IReadOnlyList<ContentProblem> Problems => _problems;

    public IEnumerable<ContentProblem> Errors => _problems.Where(p => !p.IsWarning);

    public IEnumerable<ContentProblem> Warnings => _problems.Where(p => p.IsWarning);

    public bool HasErrors => _problems.Any(p => !p.IsWarning);

    public void Error(string file, int line, string field, string message) =>
        _problems.Add(new ContentProblem(file, line, field, message, false));

    public void Warning(string file, int line, string field, string message) =>
        _problems.Add(new ContentProblem(file, line, field, message, true));

    /// <summary>An error, or only a warning while <paramref name="required"/> is off.</summary>
    public void Add(bool required, string file, int line, string field, string message)
    {
        if (required) Error(file, line, field, message);
        else Warning(file, line, field, message);
    }
}
