using System.Numerics;

namespace Mirufon.Engine;

/// <summary>A directional light shining along its object's forward axis, with the scene's ambient colour.</summary>
public sealed class Light3D : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Light that reaches every surface, facing the light or not.</summary>
    public Color Ambient { get; set; } = new(0.3f, 0.3f, 0.3f);

    public Vector3 Direction => Transform.Forward;
}
