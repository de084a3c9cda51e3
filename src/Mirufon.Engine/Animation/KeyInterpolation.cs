namespace Mirufon.Engine;

/// <summary>How a track moves between neighbouring keys.</summary>
public enum KeyInterpolation
{
    /// <summary>At constant speed.</summary>
    Linear,

    /// <summary>Easing out of each key and into the next (smoothstep), resting at every key.</summary>
    Smooth,
}
