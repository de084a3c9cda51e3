/*
 * Selects which callback TriggerTracker sends to both colliders of a pair.
 */
namespace Mirufon.Engine;

internal enum TriggerEvent
{
    Exit,
    Enter,
    Stay,
}
