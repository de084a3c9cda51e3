namespace Mirufon.Game.Content;

/// <summary>One fault in the content, placed by file, line (0 when the whole file or folder is meant) and field.</summary>
public sealed record ContentProblem(string File, int Line, string Field, string Message, bool IsWarning)
{
    public override string ToString()
    {
        var at = Line > 0 ? $"{File}:{Line}" : File;
        return IsWarning ? $"{at}: warning: {Field}: {Message}" : $"{at}: {Field}: {Message}";
    }
}
