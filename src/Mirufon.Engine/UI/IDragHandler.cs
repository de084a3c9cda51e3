/*
 * Receives pointer movement while a press that began over it lasts.
 */
namespace Mirufon.Engine;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
