using System.Numerics;

namespace Mirufon.Engine.Tests.Physics;

/// <summary>Balls against boxes and balls, the pairs whose contacts the world works out in closed form.</summary>
public class SphereContactTests
{
    [Theory]
    [InlineData(0f, 30f, 3f)] // a turned floor
    [InlineData(20f, 0f, 3f)] // a tilted floor, the ball held by a stop at its foot
    public void A_ball_comes_to_rest_on_the_top_face_of_a_box(float tiltDegrees, float turnDegrees, float startHeight)
    {
        var stage = new PhysicsStage();
        var floor = stage.Box("Floor", Vector3.Zero, new Vector3(4, 1, 4));
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
        floor.Transform.Rotation = rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // A tilted floor needs a stop, or the ball rolls off: a wall across the downhill side.
        if (tiltDegrees != 0) stage.Box("Stop", Vector3.Transform(new Vector3(0, 0.5f, 1.9f), rotation), new Vector3(4, 2, 0.2f)).Transform.Rotation = rotation;
        var ball = stage.Ball("Ball", up * startHeight);

        stage.Run(4);

        // Resting contacts overlap by about a centimetre; the centre sits one radius off the top face.
        var height = Vector3.Dot(ball.Transform.Position, up);
        Assert.InRange(height, 0.5f + 0.23f, 0.5f + 0.26f);
        Assert.True(ball.GetRequiredComponent<Rigidbody>().IsSleeping);
    }

    [Fact]
    public void A_ball_whose_centre_starts_inside_a_box_leaves_through_the_nearest_face()
    {
        var stage = new PhysicsStage();
        stage.Box("Block", Vector3.Zero, new Vector3(4, 1, 4));
        var ball = stage.Ball("Ball", new Vector3(1.8f, 0, 0.3f));
        ball.GetRequiredComponent<Rigidbody>().UseGravity = false;

        stage.Run(2);

        var p = ball.Transform.Position;
        Assert.InRange(p.X, 2.2f, 3f);
        Assert.InRange(p.Y, -0.05f, 0.05f);
        Assert.InRange(p.Z, 0.25f, 0.35f);
    }

    [Fact]
    public void Overlapping_balls_push_each_other_apart_and_settle_side_by_side()
    {
        var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var left = stage.Ball("Left", new Vector3(-0.1f, 0.25f, 0));
        var right = stage.Ball("Right", new Vector3(0.1f, 0.25f, 0));

        stage.Run(4);

        var apart = Vector3.Distance(left.Transform.Position, right.Transform.Position);
        Assert.InRange(apart, 0.48f, 0.51f);
        Assert.InRange(left.Transform.Position.Y, 0.23f, 0.26f);
        Assert.True(left.Transform.Position.X < right.Transform.Position.X, "each is pushed out on its own side");
    }
}
