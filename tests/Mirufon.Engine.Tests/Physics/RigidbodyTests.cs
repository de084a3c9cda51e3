/*
 * Checks how objects with a Rigidbody rest, combine, teleport, push and turn, and what the world's
 * queries see of their colliders. Each test builds its own PhysicsStage, places objects in it,
 * advances frames and then reads transforms, contact depth or query results. The world takes 50
 * steps a second whatever the frame rate, so a run of 0.02 s at the default 50 fps is a single
 * step. Pusher supplies the scripted motion for the kinematic cases.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>Drives its object along +x at a fixed speed, in the way the case asks.</summary>
    private sealed class Pusher : Component
    {
        /// <summary>
        /// Does nothing until a test assigns it. It receives the seconds to advance, so speed * dt
        /// adds up to the same distance from either callback.
        /// </summary>
        public Action<GameObject, float> Step { get; set; } = (_, _) => { };
        /// <summary>
        /// Chooses the one callback that calls Step; if both did, the object would move twice as
        /// far.
        /// </summary>
        public bool EveryFrame { get; set; }

        protected override void FixedUpdate() { if (!EveryFrame) Step(GameObject, Time.DeltaTime); }

        protected override void Update() { if (EveryFrame) Step(GameObject, Time.DeltaTime); }
    }

    /// <summary>
    /// A floor without a Rigidbody and one with a static Rigidbody must hold the ball alike. The
    /// floor's top is at y = -0.5 + 0.5 = 0, so a ball of radius 0.25 would rest at 0.25 without
    /// any overlap.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_ball_comes_to_rest_on_a_static_box(bool floorHasStaticRigidbody)
    {
        var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), motion: floorHasStaticRigidbody ? BodyMotion.Static : null);
        var ball = stage.Ball("Ball", new Vector3(0, 3, 0));

        stage.Run(4);

        // Resting contacts overlap by about a centimetre.
        Assert.InRange(ball.Transform.Position.Y, 0.23f, 0.26f);
        Assert.True(ball.GetRequiredComponent<Rigidbody>().IsSleeping);
    }

    [Fact]
    public void Colliders_on_children_make_one_compound_body_that_lands_on_both_ends()
    {
        var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var bar = new GameObject(stage.Runtime, "Bar");
        bar.Transform.Position = new Vector3(0, 2, 0);
        var body = bar.AddComponent<Rigidbody>();
        // The ends get colliders but no Rigidbody of their own, so both must attach to the one on
        // the bar above them.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var end = new GameObject(x < 0 ? "Left" : "Right", bar);
            end.Transform.LocalPosition = new Vector3(x, 0, 0);
            end.AddComponent<SphereCollider>().Radius = 0.25f;
        }

        stage.Run(3);

        Assert.InRange(bar.Transform.Position.Y, 0.23f, 0.26f);
        // The bar's own x axis keeps an X close to 1 only if the bar neither pitched nor yawed;
        // 0.999 allows about 2.5 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitX, bar.Transform.Rotation).X > 0.999f, "the bar stays level");
        Assert.True(stage.World.Raycast(new Vector3(0.5f, 3, 0), -Vector3.UnitY, 10, out var hit));
        Assert.Same(bar.Find("Right")!.GetComponent<SphereCollider>(), hit.Collider);
        Assert.Same(body, hit.Collider.AttachedRigidbody);
    }

    [Fact]
    public void Setting_a_dynamic_bodys_transform_teleports_it_and_a_moving_parent_does_not_carry_it()
    {
        var stage = new PhysicsStage();
        // Without gravity nothing but the transform writes could move the ball, which is why the
        // comparison with zero can be exact.
        stage.World.Gravity = Vector3.Zero;
        var parent = new GameObject(stage.Runtime, "Parent");
        var ball = new GameObject("Ball", parent);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        stage.Run(0.1f);

        parent.Transform.Position = new Vector3(5, 0, 0);
        stage.Run(0.1f);
        // The parent moved by 5, yet the child's world position is unchanged: a dynamic body
        // follows the simulation, not the hierarchy.
        Assert.Equal(Vector3.Zero, ball.Transform.Position);

        ball.Transform.Position = new Vector3(0, 7, 0);
        stage.Run(0.1f);
        // The ray asks the physics world, not the transform, so it proves the collider moved as
        // well: its top is at 7 + 0.5 = 7.5.
        Assert.True(stage.World.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 30, out var hit));
        Assert.Equal(7.5f, hit.Point.Y, 0.01f);
    }

    public static TheoryData<string> PushKinds => ["MovePosition each step", "parent moved each step", "transform moved each frame"];

    /// <summary>
    /// The paddle starts at x = -1.5 and moves at 1 per second for 2 s, so it ends at 0.5. Its half
    /// width and the ball's radius are 0.25 each, which puts the pushed ball at about 0.5 + 0.25 +
    /// 0.25 = 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(PushKinds))]
    public void A_kinematic_body_moving_into_a_ball_pushes_it(string kind)
    {
        var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(8, 1, 8));
        var ball = stage.Ball("Ball", new Vector3(0, 0.25f, 0));
        var speed = new Vector3(1, 0, 0);
        var start = new Vector3(-1.5f, 0.25f, 0);
        GameObject pusher;
        if (kind == "parent moved each step")
        {
            var rail = new GameObject(stage.Runtime, "Rail");
            rail.Transform.Position = start;
            // Only the rail is moved; the paddle sits at no offset from it, so its body has to
            // pick up the parent's motion.
            rail.AddComponent<Pusher>().Step = (go, dt) => go.Transform.Position += speed * dt;
            pusher = stage.Box("Paddle", start, new Vector3(0.5f), motion: BodyMotion.Kinematic, parent: rail);
        }
        else
        {
            pusher = stage.Box("Paddle", start, new Vector3(0.5f), motion: BodyMotion.Kinematic);
            var drive = pusher.AddComponent<Pusher>();
            drive.EveryFrame = kind == "transform moved each frame";
            drive.Step = drive.EveryFrame
                ? (go, dt) => go.Transform.Position += speed * dt
                : (go, dt) => go.GetRequiredComponent<Rigidbody>().MovePosition(go.Transform.Position + speed * dt);
        }
        var paddle = pusher.GetRequiredComponent<Rigidbody>();
        // After 0.5 s the paddle's front is at -1.5 + 0.5 + 0.25 = -0.75, short of the ball's near
        // side at -0.25, so no contact may be reported yet.
        stage.Run(0.5f, fps: 60);
        Assert.Equal(0f, paddle.MaxContactPenetration);

        var deepest = 0f;
        for (var i = 0; i < 90; i++)
        {
            // Runs exactly one frame, so that a contact which is gone again by the end still
            // counts in the maximum.
            stage.Run(1f / 60, fps: 60);
            deepest = MathF.Max(deepest, paddle.MaxContactPenetration);
        }

        Assert.Equal(0.5f, pusher.Transform.Position.X, 0.02f);
        Assert.True(ball.Transform.Position.X > 0.95f, $"ball at {ball.Transform.Position.X}");
        Assert.True(deepest > 0, "the paddle reports its contact with the ball");
    }

    [Fact]
    public void Move_rotation_turns_a_kinematic_body_to_the_target_by_the_end_of_the_step()
    {
        var stage = new PhysicsStage();
        var door = stage.Box("Door", Vector3.Zero, new Vector3(1, 2, 0.1f), motion: BodyMotion.Kinematic);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        stage.Run(0.02f);

        door.GetRequiredComponent<Rigidbody>().MoveRotation(target);
        stage.Run(0.02f);

        Assert.True(Quaternion.Dot(target, door.Transform.Rotation) > 0.99999f);
        // Turning 0.6 rad within one step of 0.02 s takes 30 rad/s, and the body must report that
        // speed.
        Assert.Equal(0.6f, door.GetRequiredComponent<Rigidbody>().AngularVelocity.Y * 0.02f, 0.001f);
    }

    [Fact]
    public void Queries_hit_solid_colliders_not_triggers_and_a_scene_load_empties_the_world()
    {
        var stage = new PhysicsStage();
        stage.Runtime.Scenes.Register("Empty", _ => { });
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // Spans y 1.5 to 2.5, between the rays' start and the solids below, so a query that
        // counted triggers would stop here.
        stage.Box("Mist", new Vector3(0, 2, 0), new Vector3(4, 1, 4), trigger: true);
        var ball = stage.Ball("Ball", new Vector3(1, 0.25f, 0), motion: BodyMotion.Static);
        stage.Run(0.02f);

        Assert.True(stage.World.Raycast(new Vector3(1, 5, 0), -Vector3.UnitY, 10, out var onBall));
        Assert.Equal("Ball", onBall.Collider.GameObject.Name);
        // The ball's top is at 0.25 + 0.25 = 0.5, and 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, onBall.Distance, 0.01f);
        Assert.True(Vector3.Dot(onBall.Normal, Vector3.UnitY) > 0.99f);
        Assert.True(stage.World.Raycast(new Vector3(-1, 5, 0), -Vector3.UnitY, 10, out var onFloor));
        Assert.Equal("Floor", onFloor.Collider.GameObject.Name);
        // The floor lies 5 below the start, so a ray of 4.9 ends just above it.
        Assert.False(stage.World.Raycast(new Vector3(-1, 5, 0), -Vector3.UnitY, 4.9f, out _));

        var found = new List<Collider>();
        // The sphere reaches from y -0.1 to 0.5: into the floor and the ball, but not up to the
        // mist.
        Assert.Equal(2, stage.World.OverlapSphere(new Vector3(1, 0.2f, 0), 0.3f, found));
        Assert.Equal(["Floor", "Ball"], found.Select(c => c.GameObject.Name));

        // No frame runs before the next query, so hiding must take effect at once. Reusing the
        // list also shows that a query drops earlier results, or Single would fail.
        ball.SetActive(false);
        stage.World.OverlapSphere(new Vector3(1, 0.2f, 0), 0.3f, found);
        Assert.Equal("Floor", Assert.Single(found).GameObject.Name);

        stage.Runtime.Scenes.LoadScene("Empty");
        stage.Run(0.02f);
        Assert.False(stage.World.Raycast(new Vector3(-1, 5, 0), -Vector3.UnitY, 10, out _));
    }
}
