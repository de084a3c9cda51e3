/*
 * Selects the local transform value a track keys and playback writes.
 */
namespace Mirufon.Engine;

internal enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
}
