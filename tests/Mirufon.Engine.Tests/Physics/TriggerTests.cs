/*
 * Pins down which trigger callbacks arrive, in which physics step, in what order and for which
 * kinds of moving collider. Each test attaches TriggerLog to its objects, runs a PhysicsStage and
 * checks the shared list, whose lines read "step kind receiver<-other". Because the objects write
 * into one list, the order of its lines is the order of the calls across objects. The small
 * components here record heights, move an object or destroy one from inside a callback.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Notes the height its object had after each physics step (FixedUpdate runs before the next one).</summary>
    private sealed class HeightRecorder : Component
    {
        /// <summary>
        /// Keyed by the number of steps already taken, so key 0 holds the starting height. The last
        /// step of a run gets no entry, since no FixedUpdate follows it.
        /// </summary>
        public Dictionary<int, float> AfterStep { get; } = [];

        protected override void FixedUpdate() => AfterStep[Runtime.Physics.StepCount] = Transform.Position.Y;
    }

    /// <summary>Moves its object along +x by a fixed speed each physics step, in the way the case asks.</summary>
    private sealed class Mover : Component
    {
        public Action<GameObject, float> Step { get; set; } = (_, _) => { };

        protected override void FixedUpdate() => Step(GameObject, Time.DeltaTime);
    }

    private sealed class DestroyOnThirdStay : Component
    {
        /// <summary>
        /// Counts calls over the component's whole life; comparing with == makes it destroy on the
        /// third call alone.
        /// </summary>
        private int _stays;

        protected override void OnTriggerStay(Collider other)
        {
            if (++_stays == 3) Destroy(other.GameObject);
        }
    }

    /// <summary>
    /// Three seconds are 180 frames at 60 fps and 90 at 30 fps, yet both must take 150 steps and
    /// write the same log. The expected lines are built from the recorded heights, so the test does
    /// not depend on how fast the ball falls.
    /// </summary>
    [Fact]
    public void A_falling_ball_enters_on_the_step_the_overlap_begins_stays_each_step_and_exits_when_it_ends_at_any_frame_rate()
    {
        var (steps60, lines60, heights) = FallThroughGate(fps: 60);
        var (steps30, lines30, _) = FallThroughGate(fps: 30);

        Assert.Equal(150, steps60);
        Assert.Equal(150, steps30);
        Assert.Equal(lines60, lines30);

        // The gate spans y 1..2 and the ball has radius 0.1, so they overlap while 0.9 < y < 2.1.
        bool Overlaps(int step) => heights[step] is > 0.9f and < 2.1f;
        var first = heights.Keys.Where(Overlaps).Min();
        var last = heights.Keys.Where(Overlaps).Max();
        // Both neighbouring steps need a recorded height outside the range, or first and last
        // could merely be the ends of the recording.
        Assert.True(first > 1 && !Overlaps(first - 1) && !Overlaps(last + 1));
        // If the overlap lasted from step 31 to step 40, this would give enter at 31, stay from 32
        // to 40 and exit at 41, with the gate's line before the ball's in each step.
        var expected = new List<string> { $"{first} enter Gate<-Ball", $"{first} enter Ball<-Gate" };
        for (var step = first + 1; step <= last; step++) expected.AddRange([$"{step} stay Gate<-Ball", $"{step} stay Ball<-Gate"]);
        expected.AddRange([$"{last + 1} exit Gate<-Ball", $"{last + 1} exit Ball<-Gate"]);
        Assert.Equal(expected, lines60);
    }

    /// <summary>
    /// Returns the very dictionary and list the components write to, so both are complete once the
    /// run is over.
    /// </summary>
    private static (int Steps, List<string> Lines, Dictionary<int, float> Heights) FallThroughGate(float fps)
    {
        var stage = new PhysicsStage();
        var gate = stage.Box("Gate", new Vector3(0, 1.5f, 0), Vector3.One, trigger: true);
        var ball = stage.Ball("Ball", new Vector3(0, 4, 0), radius: 0.1f);
        var heights = ball.AddComponent<HeightRecorder>().AfterStep;
        var lines = TriggerLog.On(gate, ball);
        stage.Run(3, fps);
        return (stage.World.StepCount, lines, heights);
    }

    [Fact]
    public void Within_a_step_exits_run_before_enters_and_enters_before_stays()
    {
        var stage = new PhysicsStage();
        var a = stage.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        var b = stage.Box("B", new Vector3(3, 0, 0), Vector3.One, trigger: true);
        // With no motion these balls get no Rigidbody, so the triggers must notice plain colliders
        // too.
        var mover = stage.Ball("Mover", Vector3.Zero, radius: 0.2f, motion: null);
        var sitter = stage.Ball("Sitter", new Vector3(3, 0, 0), radius: 0.2f, motion: null);
        var lines = TriggerLog.On(a, b, mover, sitter);
        stage.Run(0.02f);
        // Drops the enter lines of step 1. The loggers hold this same list, so it has to be
        // emptied, not replaced.
        lines.Clear();

        mover.Transform.Position = new Vector3(3, 0, 0); // a static collider jumps from A into B
        stage.Run(0.02f);

        // The order holds across objects: B hears of its new visitor before it hears that Sitter
        // is still there.
        Assert.Equal(
            ["2 exit A<-Mover", "2 exit Mover<-A", "2 enter B<-Mover", "2 enter Mover<-B", "2 stay B<-Sitter", "2 stay Sitter<-B"],
            lines);
    }

    public static TheoryData<string> MoverKinds => ["dynamic", "kinematic by MovePosition", "kinematic carried by its parent", "static", "trigger"];

    /// <summary>
    /// The visitor goes from x = -3 to 3 in 2 s. The gate's half width and the visitor's are 0.5
    /// and 0.25, so they overlap while x is between -0.75 and 0.75, about 25 steps, with clear
    /// space before and after.
    /// </summary>
    [Theory]
    [MemberData(nameof(MoverKinds))]
    public void Anything_that_moves_through_a_trigger_is_reported_to_both_objects(string kind)
    {
        var stage = new PhysicsStage();
        stage.World.Gravity = Vector3.Zero;
        var gate = stage.Box("Gate", Vector3.Zero, Vector3.One, trigger: true);
        var start = new Vector3(-3, 0, 0);
        var speed = new Vector3(3, 0, 0);
        GameObject visitor;
        switch (kind)
        {
            case "dynamic":
                visitor = stage.Ball("Visitor", start);
                visitor.GetRequiredComponent<Rigidbody>().Velocity = speed;
                break;
            case "kinematic by MovePosition":
                visitor = stage.Ball("Visitor", start, motion: BodyMotion.Kinematic);
                visitor.AddComponent<Mover>().Step = (go, dt) =>
                    go.GetRequiredComponent<Rigidbody>().MovePosition(go.Transform.Position + speed * dt);
                break;
            case "kinematic carried by its parent":
                var carrier = new GameObject(stage.Runtime, "Carrier");
                carrier.Transform.Position = start;
                // The visitor itself is never written to; it moves only because its parent does.
                carrier.AddComponent<Mover>().Step = (go, dt) => go.Transform.LocalPosition += speed * dt;
                visitor = stage.Box("Visitor", start, new Vector3(0.5f), motion: BodyMotion.Kinematic, parent: carrier);
                break;
            default:
                // The two remaining kinds differ in the trigger flag alone, so a trigger passing
                // through a trigger must be reported as well.
                visitor = stage.Ball("Visitor", start, motion: null, trigger: kind == "trigger");
                visitor.AddComponent<Mover>().Step = (go, dt) => go.Transform.Position += speed * dt;
                break;
        }
        var lines = TriggerLog.On(gate, visitor);

        stage.Run(2);

        foreach (var (receiver, other) in new[] { ("Gate", "Visitor"), ("Visitor", "Gate") })
        {
            // For "60 stay Gate<-Visitor" the ending picks the receiver and the second word is the
            // kind.
            var kinds = lines.Where(l => l.EndsWith($" {receiver}<-{other}", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).ToList();
            Assert.Equal("enter", kinds[0]);
            Assert.Equal("exit", kinds[^1]);
            // Anything but stays in between would mean that the overlap was lost and found again
            // on the way.
            Assert.True(kinds.Count > 2 && kinds.Skip(1).SkipLast(1).All(k => k == "stay"), string.Join(", ", kinds));
        }
    }

    [Theory]
    [InlineData(50)]
    [InlineData(25)] // two steps a frame: the one after the destroying step must stay silent too
    public void A_ball_destroyed_inside_a_trigger_gets_no_more_callbacks_and_no_exit(float fps)
    {
        var stage = new PhysicsStage();
        // Keeps the ball inside the chute, so the silence after step 4 can come only from its
        // destruction.
        stage.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var chute = stage.Box("Chute", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        var ball = stage.Ball("Ball", new Vector3(0, 0.6f, 0));
        var lines = TriggerLog.On(chute, ball);
        chute.AddComponent<DestroyOnThirdStay>(); // after the log, which so sees the call that destroys

        stage.Run(1, fps);

        Assert.True(ball.IsDestroyed);
        // The third stay falls in step 4. The chute's line is there, but the ball's matching call
        // is missing because the ball was destroyed before its turn.
        Assert.Equal(
            ["1 enter Chute<-Ball", "1 enter Ball<-Chute", "2 stay Chute<-Ball", "2 stay Ball<-Chute", "3 stay Chute<-Ball", "3 stay Ball<-Chute", "4 stay Chute<-Ball"],
            lines);
    }

    /// <summary>
    /// Two steps shown, two hidden, one shown: the hidden steps 3 and 4 write nothing, not even an
    /// exit, and step 5 is an enter instead of a stay.
    /// </summary>
    [Fact]
    public void A_hidden_ball_leaves_the_trigger_silently_and_enters_again_when_shown_even_within_one_frame()
    {
        var stage = new PhysicsStage();
        stage.World.Gravity = Vector3.Zero;
        var zone = stage.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var ball = stage.Ball("Ball", Vector3.Zero);
        var lines = TriggerLog.On(zone, ball);
        stage.Run(0.04f);

        ball.SetActive(false);
        stage.Run(0.04f);
        ball.SetActive(true);
        stage.Run(0.02f);
        // No step runs between hiding and showing, yet the old overlap must be forgotten, so step
        // 6 enters again.
        ball.SetActive(false);
        ball.SetActive(true);
        stage.Run(0.02f);

        Assert.Equal(
            ["1 enter Zone<-Ball", "1 enter Ball<-Zone", "2 stay Zone<-Ball", "2 stay Ball<-Zone", "5 enter Zone<-Ball", "5 enter Ball<-Zone", "6 enter Zone<-Ball", "6 enter Ball<-Zone"],
            lines);
    }
}
