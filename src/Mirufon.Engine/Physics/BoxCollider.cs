using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mirufon.Engine;

/// <summary>A box of full side lengths <see cref="Size"/> along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => _size = new Vector3(Positive(value.X, nameof(Size)), Positive(value.Y, nameof(Size)), Positive(value.Z, nameof(Size)));
    }

    internal override Vector3 ScaledSize(Vector3 scale) => _size * scale;

    internal override RigidBodyShape CreateShape(Vector3 size) => new BoxShape(size.X, size.Y, size.Z);
}
