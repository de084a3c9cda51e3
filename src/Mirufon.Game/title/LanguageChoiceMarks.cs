using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>Ticks the language in use each time the language panel opens.</summary>
public sealed class LanguageChoiceMarks : Component
{
    public readonly List<(string Code, GameObject Mark)> marks = [];

    protected override void OnEnable()
    {
        foreach (var (code, mark) in marks) mark.SetActive(code == Runtime.Language.Code);
    }
}
