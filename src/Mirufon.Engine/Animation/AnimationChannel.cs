using System.Numerics;

namespace Mirufon.Engine;

/// <summary>One animated property of one object under a player, shared by every clip that keys it.</summary>
internal sealed class AnimationChannel(string path, AnimatedProperty property)
{
    private Transform? _target;

    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;

    /// <summary>The pose a cross-fade starts from.</summary>
    public Vector3 FromVector { get; set; }
    public Quaternion FromRotation { get; set; }

    /// <summary>The object found by path, looked up again if it went away; null while missing.</summary>
    public Transform? Target(GameObject root)
    {
        if (_target is null || _target.IsDestroyed) _target = Path.Length == 0 ? root.Transform : root.Find(Path)?.Transform;
        return _target;
    }

    public void Capture(GameObject root)
    {
        if (Target(root) is not { } t) return;
        FromRotation = t.LocalRotation;
        FromVector = Property == AnimatedProperty.LocalScale ? t.LocalScale : t.LocalPosition;
    }
}
