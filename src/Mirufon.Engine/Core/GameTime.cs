namespace Mirufon.Engine;

/// <summary>Frame and physics timing. Advanced only by the runtime; logic never reads a wall clock.</summary>
public sealed class GameTime
{
    public const float FixedStep = 1f / 50f;

    internal bool InFixedStep;
    internal float FrameDelta;

    /// <summary>Length of the current frame, or of the physics step while inside FixedUpdate.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    public float FixedDeltaTime => FixedStep;

    /// <summary>Seconds since the game started, at the start of this frame.</summary>
    public float TimeSinceStart { get; internal set; }

    /// <summary>Frames completed since the game started; the first frame is 0.</summary>
    public int FrameCount { get; internal set; }
}
