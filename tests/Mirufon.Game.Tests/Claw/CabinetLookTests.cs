/*
 * Checks the cabinet's decoration in the running claw machine scene: that it stays out of the
 * physics, that the claw's shadow follows the claw, and that the marquee bulbs change. The tests
 * find the parts by object name, move the claw or let time pass, and compare what is drawn before
 * and after. Subtree supplies the object walk for the physics check.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

public sealed class CabinetLookTests
{
    [Fact]
    public void The_cabinet_look_is_drawing_only_and_adds_nothing_physical()
    {
        using var play = GachaPlay.Start();
        var root = play.Host.Find(Manager_ClawMovement.ObjectName);
        var look = play.Host.Find(Manager_ClawMovement.ObjectName + "/CabinetLook");

        Assert.True(Subtree(look).Count(g => g.GetComponent<MeshRenderer>() is not null) > 60);
        Assert.DoesNotContain(Subtree(look), g => g.GetComponent<Collider>() is not null || g.GetComponent<Rigidbody>() is not null);
        // What it hangs on the moving parts is drawing only too.
        string[] added = ["MotorCap", "MotorFin", "MotorLamp", "Rider"];
        // Searched from the machine's root, because these parts hang outside the CabinetLook
        // branch. The names must match something, or the collider check would pass on an empty
        // list.
        var onMovingParts = Subtree(root).Where(g => added.Contains(g.Name)).ToList();
        Assert.NotEmpty(onMovingParts);
        Assert.All(onMovingParts, g => Assert.Null(g.GetComponent<Collider>()));
    }

    [Fact]
    public void The_shadow_lies_under_the_claw_on_what_is_below_and_darkens_as_it_comes_down()
    {
        using var play = GachaPlay.Start();
        play.Host.Seconds(3); // the heap settles
        var claw = play.Manager.clawHolder;
        var shadow = play.Host.Find(Manager_ClawMovement.ObjectName + "/CabinetLook/ClawShadow").GetRequiredComponent<ClawShadow>();

        // Over the ball nearest the middle of the heap: the heap is thin in places, and a gap would show the floor.
        var ball = play.Runtime.Roots.Where(r => r.GetComponent<Item_ClawMachine>() is not null)
            .Select(r => r.Transform.Position).MinBy(p => MathF.Abs(p.X - 3.15f) + MathF.Abs(p.Z - 0.65f));
        // The claw is placed directly at the ball's x and z, so the only thing that changes
        // between the two readings is its height, 3.35 and then 2.5.
        claw.Position = new Vector3(ball.X, 3.35f, ball.Z);
        play.Host.Frames();
        var high = shadow.inner.Color.A;
        var onHeap = shadow.Transform.Position;
        Assert.Equal(ball.X, onHeap.X, 3);
        Assert.Equal(ball.Z, onHeap.Z, 3);
        Assert.InRange(onHeap.Y, 1.7f, 2.25f); // on the balls, not the bin floor below them

        claw.Position = new Vector3(ball.X, 2.5f, ball.Z);
        play.Host.Frames();
        Assert.True(shadow.inner.Color.A > high, "lower claw, darker spot");
        Assert.True(shadow.inner.Visible);
    }

    [Fact]
    public void The_marquee_bulbs_chase()
    {
        using var play = GachaPlay.Start();
        var lights = play.Host.Find(Manager_ClawMovement.ObjectName + "/CabinetLook").GetRequiredComponent<MarqueeLights>();
        // ToList takes the values now; a lazy query would be read after the wait and show the
        // later state on both sides.
        var before = lights.bulbs.Select(b => b.Emission).ToList();
        play.Host.Seconds(MarqueeLights.StepSeconds);

        Assert.NotEqual(before, lights.bulbs.Select(b => b.Emission).ToList());
        Assert.Contains(lights.bulbs, b => b.Emission == lights.lit);
        Assert.Contains(lights.bulbs, b => b.Emission == lights.resting);
    }

    /// <summary>
    /// Yields the object itself and then each child's subtree, parents before children; an object
    /// without children yields just itself.
    /// </summary>
    private static IEnumerable<GameObject> Subtree(GameObject go) => go.Children.SelectMany(Subtree).Prepend(go);
}
