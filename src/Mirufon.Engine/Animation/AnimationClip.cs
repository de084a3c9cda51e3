using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// A named motion: keyed local position, rotation and scale of the animated object and of children found
/// by path ("Arm/Finger1"; an empty path is the object itself). Built once and shared.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (!(length > 0) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip needs a positive length.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimationClip AnimatePosition(string path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Add(AnimationTrack.OfVectors(path, AnimatedProperty.LocalPosition, interpolation, keys));

    public AnimationClip AnimateScale(string path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Add(AnimationTrack.OfVectors(path, AnimatedProperty.LocalScale, interpolation, keys));

    public AnimationClip AnimateRotation(string path, KeyInterpolation interpolation, params (float Time, Quaternion Value)[] keys) =>
        Add(AnimationTrack.OfRotations(path, interpolation, keys));

    /// <summary>Rotation keys as Euler angles in degrees (see <see cref="EulerDegrees"/>).</summary>
    public AnimationClip AnimateEulerAngles(string path, KeyInterpolation interpolation, params (float Time, Vector3 Degrees)[] keys) =>
        Add(AnimationTrack.OfRotations(path, interpolation, keys.Select(k => (k.Time, EulerDegrees.ToQuaternion(k.Degrees))).ToArray()));

    private AnimationClip Add(AnimationTrack track)
    {
        if (_tracks.Any(t => t.Path == track.Path && t.Property == track.Property))
        {
            throw new ArgumentException($"Clip '{Name}' already animates {track.Property} of '{track.Path}'.", nameof(track));
        }
        _tracks.Add(track);
        return this;
    }
}
