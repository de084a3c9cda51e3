namespace Mirufon.Engine;

/// <summary>Playback of one clip on one animation player: where it is and how fast it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, int[] channels)
    {
        Clip = clip;
        Channels = channels;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Playback rate; negative plays backwards, zero holds the pose at <see cref="Time"/>.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The player's channel for each of the clip's tracks.</summary>
    internal int[] Channels { get; }

    /// <summary>A clip that plays once and has run out in its direction starts again from its beginning.</summary>
    internal void RewindIfFinished()
    {
        if (Clip.WrapMode != WrapMode.Once) return;
        if (Speed > 0 && Time >= Length) Time = 0;
        else if (Speed < 0 && Time <= 0) Time = Length;
    }

    /// <summary>Moves the time on; false once a clip that plays once reaches its end.</summary>
    internal bool Advance(float dt)
    {
        Time += dt * Speed;
        if (Clip.WrapMode == WrapMode.Loop)
        {
            Time -= Length * MathF.Floor(Time / Length);
            return true;
        }
        if (Speed > 0 && Time >= Length) { Time = Length; return false; }
        if (Speed < 0 && Time <= 0) { Time = 0; return false; }
        return true;
    }
}
