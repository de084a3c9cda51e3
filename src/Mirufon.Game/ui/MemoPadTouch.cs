using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>The pad image's press and drag events, so the scene can bind the painter's handlers to them.</summary>
public sealed class MemoPadTouch : Component, IPointerDownHandler, IDragHandler
{
    public UiEvent<PointerEventData> PointerDown { get; } = new();

    public UiEvent<PointerEventData> Drag { get; } = new();

    public void OnPointerDown(PointerEventData e) => PointerDown.Invoke(e);

    public void OnDrag(PointerEventData e) => Drag.Invoke(e);
}
