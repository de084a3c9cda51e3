using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mirufon.Engine;

/// <summary>
/// A capsule along the object's local Y axis; <see cref="Height"/> is end to end, caps included
/// (a height below two radii makes a ball).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => _radius = Positive(value, nameof(Radius));
    }

    public float Height
    {
        get => _height;
        set => _height = Positive(value, nameof(Height));
    }

    internal override Vector3 ScaledSize(Vector3 scale) => new(_radius * MathF.Max(scale.X, scale.Z), _height * scale.Y, 0);

    internal override RigidBodyShape CreateShape(Vector3 size) => new CapsuleShape(size.X, MathF.Max(0, size.Y - 2 * size.X));
}
