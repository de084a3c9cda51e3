/*
 * Receives a press, looked up from the hit object through its parents.
 */
namespace Mirufon.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
