using System.Numerics;

namespace Mirufon.Engine;

/// <summary>Keys of one property of one object; held before the first key and after the last.</summary>
internal sealed class AnimationTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _vectors;
    private readonly Quaternion[] _rotations;

    private AnimationTrack(string path, AnimatedProperty property, KeyInterpolation interpolation, float[] times, Vector3[] vectors, Quaternion[] rotations)
    {
        if (times.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(times));
        for (var i = 1; i < times.Length; i++)
        {
            if (!(times[i] > times[i - 1])) throw new ArgumentException($"Key times must rise: {times[i - 1]} then {times[i]}.", nameof(times));
        }
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _times = times;
        _vectors = vectors;
        _rotations = rotations;
    }

    /// <summary>Child path from the animated object; empty for the object itself.</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public KeyInterpolation Interpolation { get; }

    public static AnimationTrack OfVectors(string path, AnimatedProperty property, KeyInterpolation interpolation, (float Time, Vector3 Value)[] keys) =>
        new(path, property, interpolation, keys.Select(k => k.Time).ToArray(), keys.Select(k => k.Value).ToArray(), []);

    public static AnimationTrack OfRotations(string path, KeyInterpolation interpolation, (float Time, Quaternion Value)[] keys) =>
        new(path, AnimatedProperty.LocalRotation, interpolation, keys.Select(k => k.Time).ToArray(), [], keys.Select(k => Quaternion.Normalize(k.Value)).ToArray());

    public Vector3 SampleVector(float time)
    {
        var i = Segment(time, out var u);
        return u == 0 ? _vectors[i] : Vector3.Lerp(_vectors[i], _vectors[i + 1], u);
    }

    /// <summary>Turns the short way between keys; put a key in between for more than half a turn.</summary>
    public Quaternion SampleRotation(float time)
    {
        var i = Segment(time, out var u);
        return u == 0 ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], u);
    }

    /// <summary>The key at or before <paramref name="time"/> and how far towards the next one (eased if smooth).</summary>
    private int Segment(float time, out float u)
    {
        u = 0;
        if (time <= _times[0]) return 0;
        var last = _times.Length - 1;
        if (time >= _times[last]) return last;
        var i = Array.BinarySearch(_times, time);
        if (i >= 0) return i;
        i = ~i - 1;
        u = (time - _times[i]) / (_times[i + 1] - _times[i]);
        if (Interpolation == KeyInterpolation.Smooth) u = u * u * (3 - 2 * u);
        return i;
    }
}
