namespace Mirufon.Game.Content;

/// <summary>Broken content: the message lists every error, one per line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentProblem> errors)
        : base(string.Join(Environment.NewLine, errors)) => Errors = errors;

    public IReadOnlyList<ContentProblem> Errors { get; }
}
