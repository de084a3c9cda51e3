using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Game.Tests.Claw;

/// <summary>
/// Balls never pass through the claw's fingers or the machine's walls: the watch that counts such passes for the
/// bot, and the guard that prevents them, on the real scene with the claw at home above the chute.
/// </summary>
public sealed class PassThroughTests
{
    private const string Shaft = ClawBot.Root + "/ClawHolder/ClawHead/Pivot0/Finger/Shaft";

    [Theory]
    [InlineData("through the finger", 1, 0)]
    [InlineData("past the finger", 0, 0)]
    [InlineData("through the bin floor", 0, 1)]
    public void The_watch_counts_a_ball_whose_centre_crossed_a_part_between_two_steps(string path, int fingers, int walls)
    {
        using var play = ClawPlay.Start();
        var root = play.Host.Find(ClawBot.Root);
        // The jump is the watch's to see: the guard would put the ball back before it looks.
        root.GetRequiredComponent<SqueezeGuard>().Enabled = false;
        var watch = root.AddComponent<PassThroughWatch>();
        var (shaft, outward) = FingerAtHome(play);
        var across = Vector3.Cross(outward, Vector3.UnitY);
        var (from, to) = path switch
        {
            "through the finger" => (shaft + outward * 0.1f, shaft - outward * 0.1f),
            "past the finger" => (shaft + outward * 0.1f, shaft + outward * 0.1f + across * 0.2f),
            _ => (new Vector3(3.1f, 1.75f, 0.6f), new Vector3(3.1f, 1.3f, 0.6f)),
        };
        var ball = FloatingBall(play, from);
        play.Host.Frames(3);

        // A jump between two steps, as a ball tunnelling through would make.
        ball.Transform.Position = to;
        play.Host.Frames(2);

        Assert.Equal(fingers, watch.ThroughFingers);
        Assert.Equal(walls, watch.ThroughWalls);
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.37f)]
    [InlineData(0.39f)]
    [InlineData(0.41f)]
    [InlineData(0.43f)]
    public void A_fast_ball_thrown_at_a_finger_bounces_off_it(float startDistance)
    {
        using var play = ClawPlay.Start();
        var watch = play.Host.Find(ClawBot.Root).AddComponent<PassThroughWatch>();
        var (shaft, outward) = FingerAtHome(play);
        var ball = FloatingBall(play, shaft + outward * startDistance);
        play.Host.Frames(2);

        ball.GetRequiredComponent<Rigidbody>().Velocity = -outward * 8f;
        play.Host.Frames(20);

        Assert.Equal(0, watch.ThroughFingers);
        Assert.True(Vector3.Dot(ball.Transform.Position - shaft, outward) > 0, $"the ball stays on its own side, at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(3.10f)]
    [InlineData(3.13f)]
    [InlineData(3.16f)]
    [InlineData(3.19f)]
    [InlineData(3.22f)]
    public void A_ball_falling_from_the_claw_onto_the_deck_stays_on_top_of_it(float height)
    {
        using var play = ClawPlay.Start();
        var watch = play.Host.Find(ClawBot.Root).AddComponent<PassThroughWatch>();
        // Just right of the chute's opening, where a ball carried a little off the claw's middle comes down.
        var ball = play.Manager.prizeCreate.Spawn(BallTemplates.RedPath, new Vector3(2.45f, height, -0.32f));

        play.Host.Frames(60);

        Assert.Equal(0, watch.ThroughWalls);
        // The deck's top is at 1.7 by the chute, whose opening ends at x 2.35.
        var p = ball.Transform.Position;
        Assert.True(ball.IsDestroyed || p.Y > 1.7f || p.X < 2.35f, $"the ball is on the deck or in the chute, at {p}");
    }

    /// <summary>The middle of the back finger's shaft with the claw at home, and the way out from the claw's axis.</summary>
    private static (Vector3 Shaft, Vector3 Outward) FingerAtHome(ClawPlay play)
    {
        var shaft = play.Host.Find(Shaft).Transform.Position;
        var axis = play.Claw;
        var outward = Vector3.Normalize(new Vector3(shaft.X - axis.X, 0, shaft.Z - axis.Z));
        return (shaft, outward);
    }

    private static GameObject FloatingBall(ClawPlay play, Vector3 at)
    {
        var ball = play.Manager.prizeCreate.Spawn(BallTemplates.RedPath, at);
        ball.GetRequiredComponent<Rigidbody>().UseGravity = false;
        return ball;
    }
}
