using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mirufon.Engine;

/// <summary>A ball; scaled by the largest of the object's scale axes.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = Positive(value, nameof(Radius));
    }

    internal override Vector3 ScaledSize(Vector3 scale) => new(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 0, 0);

    internal override RigidBodyShape CreateShape(Vector3 size) => new SphereShape(size.X);
}
