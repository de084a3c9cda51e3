/*
 * Receives a click when press and release find the same handler.
 */
namespace Mirufon.Engine;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
