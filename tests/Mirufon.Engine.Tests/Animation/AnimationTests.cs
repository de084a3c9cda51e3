/*
 * Plays clips on a small object tree and checks the poses they leave after a given stretch of game
 * time. Rig builds the tree and its player, Seconds steps the shared runtime in fixed frames, and
 * AngleDegrees measures how far a part has turned. Speed and Time are set before Play or
 * CrossFade, since those calls start from them.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Animations;

public class AnimationTests
{
    /// <summary>
    /// Game seconds per frame; the times used below are whole multiples of it, so a clip is sampled
    /// exactly where the expected values assume.
    /// </summary>
    private const float Dt = 0.05f;

    private readonly Runtime _runtime = new(Path.GetTempPath(), seed: 1);

    /// <summary>
    /// The tree is Claw/Arm/Finger with the player on Claw. Track paths start below that root, so
    /// an empty path moves Claw itself.
    /// </summary>
    private (GameObject Root, Animation Player) Rig(params AnimationClip[] clips)
    {
        var root = new GameObject(_runtime, "Claw");
        new GameObject("Finger", new GameObject("Arm", root));
        var player = root.AddComponent<Animation>();
        foreach (var clip in clips) player.AddClip(clip);
        return (root, player);
    }

    /// <summary>
    /// Rounding matters because a float quotient can land just above a whole number, and the loop
    /// would then run one frame too many. For 0.25 s it runs 5 frames.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds / Dt); i++) _runtime.Frame(Dt);
    }

    /// <summary>
    /// The dot product's sign is dropped because q and -q are the same rotation. Capping it at 1
    /// keeps a rounding error from making Acos return NaN. The result is unsigned, so it can't tell
    /// a turn from its opposite.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    /// <summary>
    /// The slide goes from X 0 to 2 in one second, so X is twice the clip time. Looping for 1.25 s
    /// wraps to 0.25 and gives 0.5; running backwards from 1 for 0.25 s reaches 0.75 and gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, KeyInterpolation.Linear, 1f, 0f, 0.25f, 0.5f, true)]
    [InlineData(WrapMode.Once, KeyInterpolation.Smooth, 1f, 0f, 0.25f, 0.3125f, true)] // 2 * smoothstep(0.25)
    [InlineData(WrapMode.Once, KeyInterpolation.Linear, 1f, 0f, 1.5f, 2f, false)]
    [InlineData(WrapMode.Loop, KeyInterpolation.Linear, 1f, 0f, 1.25f, 0.5f, true)]
    [InlineData(WrapMode.Once, KeyInterpolation.Linear, -1f, 1f, 0.25f, 1.5f, true)]
    [InlineData(WrapMode.Once, KeyInterpolation.Linear, -1f, 1f, 2f, 0f, false)]
    [InlineData(WrapMode.Once, KeyInterpolation.Linear, 0f, 0f, 1f, 0f, true)] // time 0 at speed 0 holds the first pose
    [InlineData(WrapMode.Loop, KeyInterpolation.Linear, 2f, 0.5f, 0.5f, 1f, true)] // 1.5 s into a 1 s loop
    public void A_clip_samples_its_keys_by_time_speed_and_wrap_mode(
        WrapMode wrap, KeyInterpolation interpolation, float speed, float startTime, float seconds, float expectedX, bool stillPlaying)
    {
        var slide = new AnimationClip("Slide", 1f, wrap).AnimatePosition("", interpolation, (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)));
        var (root, player) = Rig(slide);
        player.Speed = speed;
        player.Time = startTime;
        player.Play("Slide");
        root.Transform.LocalPosition = new Vector3(9, 9, 9); // a frozen pose is held against outside changes

        Seconds(seconds);

        Assert.Equal(expectedX, root.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(0f, root.Transform.LocalPosition.Y);
        Assert.Equal(stillPlaying, player.IsPlaying("Slide"));
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_euler_keys_turn_them()
    {
        var curl = new AnimationClip("Curl", 1f)
            .AnimateEulerAngles("Arm/Finger", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 0, -40)))
            .AnimateScale("Arm", KeyInterpolation.Linear, (0f, Vector3.One), (1f, new Vector3(3, 1, 1)));
        var (root, player) = Rig(curl);
        player.Play("Curl");

        // Half of the one-second clip: -40 degrees becomes -20, and a scale growing from 1 to 3
        // becomes 2. The root has no track and must stay where it was.
        Seconds(0.5f);

        var finger = root.Find("Arm/Finger")!.Transform;
        Assert.Equal(-20f, finger.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(2f, root.Find("Arm")!.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
        Assert.Equal("Curl", player.CurrentClipName);
    }

    [Fact]
    public void A_cross_fade_is_halfway_between_the_pose_it_started_from_and_the_new_clip_at_its_midpoint()
    {
        var up = new AnimationClip("Up", 1f)
            .AnimatePosition("", KeyInterpolation.Linear, (0f, new Vector3(0, 2, 0)))
            .AnimateEulerAngles("Arm", KeyInterpolation.Linear, (0f, new Vector3(0, 80, 0)));
        var down = new AnimationClip("Down", 1f)
            .AnimatePosition("", KeyInterpolation.Linear, (0f, Vector3.Zero))
            .AnimateEulerAngles("Arm", KeyInterpolation.Linear, (0f, Vector3.Zero));
        var (root, player) = Rig(up, down);
        player.Play("Up");
        // One frame applies the Up pose, so that the fade has something to leave. A track with a
        // single key holds that value for the whole clip.
        Seconds(Dt);

        player.CrossFade("Down", 0.4f);
        // 0.2 s of a 0.4 s fade is half: height 2 falls to 1 and the 80 degree turn to 40.
        Seconds(0.2f);

        Assert.Equal(1f, root.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(40f, AngleDegrees(root.Find("Arm")!.Transform.LocalRotation, Quaternion.Identity), 0.01f);
        Assert.True(player.IsPlaying("Down") && !player.IsPlaying("Up"));
        // Brings the total to 0.45 s, past the end of the fade, so nothing of Up may remain.
        Seconds(0.25f);
        Assert.Equal(0f, root.Transform.LocalPosition.Y, 1e-4f);
    }

    [Fact]
    public void Fading_into_the_same_clip_played_backwards_closes_what_it_opened()
    {
        var open = new AnimationClip("Claw_Open_New", 0.5f)
            .AnimateEulerAngles("Arm/Finger", KeyInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(40, 0, 0)));
        var (root, player) = Rig(open);
        var finger = root.Find("Arm/Finger")!.Transform;
        player.Speed = 1;
        player.Time = 0;
        player.CrossFade("Claw_Open_New", 0.3f);
        // Longer than both the fade and the 0.5 s clip; the ended clip leaves its last pose, 40
        // degrees, in place.
        Seconds(1f);
        Assert.Equal(40f, AngleDegrees(finger.LocalRotation, Quaternion.Identity), 0.01f);

        // Playing backwards needs the start time at the clip's end; from 0 there would be nothing
        // left to play.
        player.Speed = -1;
        player.Time = player["Claw_Open_New"].Length;
        player.CrossFade("Claw_Open_New", 0.3f);
        Seconds(0.15f);

        // Halfway through the fade: the clip is at 0.35 s (28 degrees), blended evenly with the 40 it left.
        Assert.Equal(34f, AngleDegrees(finger.LocalRotation, Quaternion.Identity), 0.01f);
        // 0.65 s in all, beyond the 0.3 s fade and the 0.5 s clip, so the finger is back at rest
        // and the clip has ended.
        Seconds(0.5f);
        Assert.Equal(0f, AngleDegrees(finger.LocalRotation, Quaternion.Identity), 0.01f);
        Assert.False(player.IsPlaying("Claw_Open_New"));
    }
}
