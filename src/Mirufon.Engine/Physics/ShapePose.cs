using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// Where a collider's shape sits in a frame (its body's, or the world's) and its size with scale applied,
/// in the collider's own terms (radius, box extents, ...). Equal poses mean the shape need not be rebuilt.
/// </summary>
internal readonly record struct ShapePose(Vector3 Offset, Quaternion Rotation, Vector3 Size)
{
    public bool IsIdentity => Offset == Vector3.Zero && Rotation == Quaternion.Identity;
}
