namespace Mirufon.Engine;

/// <summary>The solids a <see cref="MeshRenderer"/> can draw, each centred on its object's origin.</summary>
public enum PrimitiveShape
{
    /// <summary>Full side lengths <see cref="MeshRenderer.Size"/>.</summary>
    Box,

    /// <summary><see cref="MeshRenderer.Radius"/>.</summary>
    Sphere,

    /// <summary>Along local Y: <see cref="MeshRenderer.Radius"/> and <see cref="MeshRenderer.Height"/>.</summary>
    Cylinder,

    /// <summary>Along local Y: <see cref="MeshRenderer.Radius"/> and <see cref="MeshRenderer.Height"/> end to end.</summary>
    Capsule,

    /// <summary>Flat in local XZ, facing +Y: <see cref="MeshRenderer.Size"/> X by Z.</summary>
    Plane,
}
