using System.Numerics;

namespace Mirufon.Engine;

/// <summary>The viewpoint of the 3D view: its object's position, looking at <see cref="Target"/> or along the object's forward.</summary>
public sealed class Camera3D : Component
{
    /// <summary>World point looked at; null to look along the object's forward axis.</summary>
    public Vector3? Target { get; set; }

    public Vector3 Up { get; set; } = Vector3.UnitY;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>Draws the view mirrored left to right, for a scene laid out with x to the right while looking along +z.</summary>
    public bool MirrorX { get; set; }

    public Vector3 Position => Transform.Position;

    public Vector3 LookAt => Target ?? Position + Transform.Forward;
}
