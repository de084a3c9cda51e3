using System.Numerics;

namespace Mirufon.Engine;

/// <summary>Pose arithmetic the physics glue needs beyond System.Numerics.</summary>
internal static class PoseMath
{
    /// <summary>World-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = -delta; // the short way round
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    /// <summary>Product of the local scales from <paramref name="go"/> up to the root; one for no object.</summary>
    public static Vector3 LossyScale(GameObject? go)
    {
        var scale = Vector3.One;
        for (var o = go; o is not null; o = o.Parent) scale *= o.Transform.LocalScale;
        return scale;
    }
}
