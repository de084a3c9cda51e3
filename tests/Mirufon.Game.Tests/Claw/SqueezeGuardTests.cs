using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Game.Tests.Claw;

/// <summary>
/// The kinematic claw pushes with no limit, so it can squeeze a ball into a finger or a fixed part when the ball
/// has to get out sideways and the solver does not manage it in a step; the guard puts it back out. Each case runs
/// with the guard off, where the squeeze shows, and on, where it does not, on the real scene.
/// </summary>
public sealed class SqueezeGuardTests
{
    private const string Tip = ClawBot.Root + "/ClawHolder/ClawHead/Pivot0/Finger/Tip";
    private const float RoofBottom = 4.2f;

    [Theory]
    [InlineData("roof", false)]
    [InlineData("roof", true)]
    [InlineData("corner", false)]
    [InlineData("corner", true)]
    public void A_ball_the_claw_presses_against_a_fixed_part_is_not_squeezed_into_either(string where, bool guarded)
    {
        using var play = ClawPlay.Start();
        var (guard, watch) = Instruments(play, guarded);
        var holder = play.Manager.clawHolder;
        var tip = play.Host.Find(Tip).Transform;
        var ball = play.Manager.prizeCreate.Spawn(BallTemplates.RedPath, Vector3.Zero);
        ball.GetRequiredComponent<Rigidbody>().UseGravity = false;
        Vector3 step;
        Func<bool> pressed;
        if (where == "roof")
        {
            // The claw near the roof with a ball on a fingertip, going on up.
            holder.Position += new Vector3(0, RoofBottom - 0.2f - tip.Position.Y, 0);
            play.Host.Frames(2);
            ball.Transform.Position = tip.Position + new Vector3(0, 0.085f, 0);
            step = new Vector3(0, 0.02f, 0);
            pressed = () => tip.Position.Y > RoofBottom - 0.04f;
        }
        else
        {
            // A ball on the deck in the machine's front right corner, and the fingertip coming down onto it.
            Assert.True(play.Runtime.Physics.Raycast(new Vector3(3.85f, 3f, -0.55f), -Vector3.UnitY, 3f, out var deck));
            ball.Transform.Position = deck.Point + new Vector3(0, BallTemplates.Radius, 0);
            // Over there at the claw's height first, then down, so the move itself sweeps through nothing.
            var above = ball.Transform.Position + new Vector3(0, 0.1f, 0) - tip.Position;
            holder.Position += above with { Y = 0 };
            play.Host.Frames(2);
            holder.Position += new Vector3(0, above.Y, 0);
            play.Host.Frames(2);
            step = new Vector3(0, -0.02f, 0);
            pressed = () => tip.Position.Y < deck.Point.Y + 0.03f;
        }
        play.Host.Frames(1);

        for (var i = 0; i < 80 && !pressed(); i++)
        {
            holder.Position += step;
            play.Host.Frames(1);
        }
        play.Host.Frames(3);

        var passes = watch.ThroughFingers + watch.ThroughWalls;
        if (guarded)
        {
            Assert.True(passes == 0, string.Join('\n', watch.Incidents));
            Assert.True(guard.Corrections > 0, "the guard had to act");
        }
        else
        {
            Assert.True(passes > 0, "without the guard the claw squeezes the ball into a part");
        }
    }

    private static (SqueezeGuard Guard, PassThroughWatch Watch) Instruments(ClawPlay play, bool guarded)
    {
        var root = play.Host.Find(ClawBot.Root);
        var guard = root.GetRequiredComponent<SqueezeGuard>();
        guard.Enabled = guarded;
        return (guard, root.AddComponent<PassThroughWatch>());
    }
}
