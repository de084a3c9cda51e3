using Mirufon.Engine;

namespace Mirufon.Game.Platform;

/// <summary>Catches a tap anywhere on the dialogue scene that no control above it takes.</summary>
internal sealed class DialogueTap : Component, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEventData e) => Tapped?.Invoke();
}
