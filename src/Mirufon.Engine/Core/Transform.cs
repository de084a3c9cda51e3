/*
 * Stores placement relative to the parent and works out world values on each read by recursing up
 * the parent chain. Nothing is cached here, so a moved parent shows at once and the cost grows
 * with depth. The world setters convert back into the parent's space before storing.
 */
using System.Numerics;

namespace Mirufon.Engine;

/// <summary>Position, rotation and scale relative to the parent object.</summary>
public class Transform : Component
{
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            OnGeometryChanged();
        }
    }

    private Vector3 _localScale = Vector3.One;

    public Transform? ParentTransform => GameObject.Parent?.Transform;

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerDegrees.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerDegrees.ToQuaternion(value);
    }

    /// <summary>
    /// Row vectors apply the leftmost matrix first: with scale 2 and position x = 5, a point at x =
    /// 1 lands at 7, not 12.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public virtual Matrix4x4 LocalToWorld => ParentTransform is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    public virtual Vector3 Position
    {
        get => ParentTransform is { } p ? Vector3.Transform(LocalPosition, p.LocalToWorld) : LocalPosition;
        set
        {
            // With a parent at x = 10 and scale 2, world x = 14 is stored as 2. A parent scaled to
            // zero has no inverse, so the value is then stored unconverted.
            if (ParentTransform is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv)) LocalPosition = Vector3.Transform(value, inv);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get => ParentTransform is { } p ? Quaternion.Normalize(p.Rotation * LocalRotation) : LocalRotation;
        // Undoes the parent's rotation on the left, matching the order in which the getter
        // multiplies.
        set => LocalRotation = ParentTransform is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    /// <summary>Called when a value that places this object changes (UI rectangles keep a cache of it).</summary>
    private protected virtual void OnGeometryChanged()
    {
    }

    public int ChildCount => GameObject.ChildCount;
    public Transform GetChild(int index) => GameObject.GetChild(index).Transform;
    public Transform? Find(string path) => GameObject.Find(path)?.Transform;
}
