using System.Diagnostics;
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Bench;

/// <summary>
/// Per-step cost of the claw machine's heap: 150 balls (radius 0.075, mass 0.1) dropped into a box bin
/// of the machine's size, timed while they settle for 3 s and then at rest. Each timed frame is 20 ms,
/// so it runs exactly one physics step plus the engine's own sync and trigger work.
/// </summary>
public static class PhysicsBenchmark
{
    private const int Balls = 150;
    private const float Radius = 0.075f;
    private const float Step = 1f / 50f;
    private const int SettleSteps = 150;
    private const int RestSteps = 100;

    // Bin inside x 2.62..3.68, z 0.02..1.28, floor top at y 1.65, walls 0.25 thick up to y 2.9.
    private static readonly Vector3 InnerMin = new(2.62f, 1.65f, 0.02f);
    private static readonly Vector3 InnerMax = new(3.68f, 2.9f, 1.28f);

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        foreach (var multithreaded in new[] { false, true })
        {
            Heap(multithreaded, TextWriter.Null); // warm-up: the first steps include compiling the engine
            Heap(multithreaded, output);
        }
    }

    private static void Heap(bool multithreaded, TextWriter output)
    {
        var runtime = new Runtime(Path.GetTempPath(), seed: 1);
        runtime.Physics.Multithreaded = multithreaded;
        var balls = new List<GameObject>();
        runtime.Build(() =>
        {
            BuildBin(runtime);
            for (var i = 0; i < Balls; i++) balls.Add(Ball(runtime, i));
        });
        var label = multithreaded ? "physics.mt" : "physics";
        var bytes = new List<double>(SettleSteps);
        output.WriteLine(Stats.Summary($"{label}.step_{Balls}_balls_settling_ms", Time(runtime, SettleSteps, bytes)));
        output.WriteLine(Stats.Summary($"{label}.step_{Balls}_balls_settling_bytes", bytes));
        bytes.Clear();
        output.WriteLine(Stats.Summary($"{label}.step_{Balls}_balls_after_settling_ms", Time(runtime, RestSteps, bytes)));
        output.WriteLine(Stats.Summary($"{label}.step_{Balls}_balls_after_settling_bytes", bytes));
        var asleep = balls.Count(b => b.GetRequiredComponent<Rigidbody>().IsSleeping);
        var escaped = balls.Count(b => !Inside(b.Transform.Position));
        output.WriteLine(FormattableString.Invariant($"{label}.heap asleep={asleep} escaped={escaped}"));
    }

    // The game thread's bytes only: a multithreaded step's workers allocate on their own threads.
    private static List<double> Time(Runtime runtime, int steps, List<double> bytes)
    {
        var samples = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Step);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return samples;
    }

    private static void BuildBin(Runtime runtime)
    {
        const float wall = 0.25f;
        var size = InnerMax - InnerMin;
        var centre = (InnerMin + InnerMax) / 2;
        Box(runtime, "Floor", new Vector3(centre.X, InnerMin.Y - wall / 2, centre.Z), new Vector3(size.X + 2 * wall, wall, size.Z + 2 * wall));
        Box(runtime, "WallLeft", new Vector3(InnerMin.X - wall / 2, centre.Y, centre.Z), new Vector3(wall, size.Y, size.Z));
        Box(runtime, "WallRight", new Vector3(InnerMax.X + wall / 2, centre.Y, centre.Z), new Vector3(wall, size.Y, size.Z));
        Box(runtime, "WallFront", new Vector3(centre.X, centre.Y, InnerMin.Z - wall / 2), new Vector3(size.X + 2 * wall, size.Y, wall));
        Box(runtime, "WallBack", new Vector3(centre.X, centre.Y, InnerMax.Z + wall / 2), new Vector3(size.X + 2 * wall, size.Y, wall));
    }

    private static void Box(Runtime runtime, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(runtime, name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Layers of 6 by 7 balls a little apart above the floor, nudged so they do not stack in columns.</summary>
    private static GameObject Ball(Runtime runtime, int i)
    {
        const float pitch = 0.17f;
        var layer = i / 42;
        var row = i % 42 / 6;
        var column = i % 6;
        var nudge = (i % 3 - 1) * 0.01f;
        var go = new GameObject(runtime, i % 2 == 0 ? "Sphere_Green(Clone)" : "Sphere_Red(Clone)");
        go.Transform.Position = new Vector3(
            InnerMin.X + 0.1f + column * pitch + nudge,
            InnerMin.Y + 0.3f + layer * pitch,
            InnerMin.Z + 0.1f + row * pitch - nudge);
        go.AddComponent<SphereCollider>().Radius = Radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        body.Friction = 0.3f;
        return go;
    }

    private static bool Inside(Vector3 p) =>
        p.X > InnerMin.X && p.X < InnerMax.X && p.Z > InnerMin.Z && p.Z < InnerMax.Z && p.Y > InnerMin.Y - Radius;
}
