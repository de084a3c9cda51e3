/*
 * Receives the end of a press, whether released or cancelled.
 */
namespace Mirufon.Engine;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
