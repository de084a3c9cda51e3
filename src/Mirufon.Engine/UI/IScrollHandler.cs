/*
 * Receives scroll amounts over its object or a descendant, without a press.
 */
namespace Mirufon.Engine;

public interface IScrollHandler
{
    void OnScroll(float delta);
}
