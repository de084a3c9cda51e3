using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>Takes every press that lands on it, so a cover over a button really keeps the button from working.</summary>
public sealed class PressBlocker : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e) { }

    public void OnPointerClick(PointerEventData e) { }
}
