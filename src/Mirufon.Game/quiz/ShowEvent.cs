using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Raises <see cref="OnShow"/> each time its object is shown, so the scene can hang effects on a panel.</summary>
public sealed class ShowEvent : Component
{
    public UiEvent OnShow { get; } = new();

    protected override void OnEnable() => OnShow.Invoke();
}
