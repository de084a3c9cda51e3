/*
 * Runs the claw machine scene in a headless host for the benchmarks and counts what is in it. Open
 * makes a temp folder, and the constructor starts the scene on it and runs the host before
 * returning. The counts walk the runtime's objects afresh on each call, so keep them outside a
 * timed stretch. The folder lives as long as the instance, which deletes it on Dispose.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game;
using Mirufon.Game.Claw;

namespace Mirufon.Bench;

/// <summary>The claw machine scene in the headless host, on the repository's assets and a throw-away save.</summary>
internal sealed class ClawScene : IDisposable
{
    private readonly string _dir;

    private ClawScene(string dir, int seed)
    {
        _dir = dir;
        Host = new HeadlessHost(Assets, dir, rt => GameSetup.Start(rt, SceneNames.ClawMachine), seed);
        Host.Frames();
    }

    public HeadlessHost Host { get; }

    public Manager_ClawMovement Manager => Host.Find(Manager_ClawMovement.ObjectName).GetRequiredComponent<Manager_ClawMovement>();

    public static ClawScene Open(int seed) => new(Directory.CreateTempSubdirectory("mirufon-bench-claw-").FullName, seed);

    /// <summary>
    /// Tests root objects alone, so a ball parented under another object would not be counted.
    /// </summary>
    public int Balls() => Host.Runtime.Roots.Count(r => r.GetComponent<Item_ClawMachine>() is not null);

    public int Sleeping() => Host.Runtime.Roots.Count(r => r.GetComponent<Item_ClawMachine>() is not null && r.GetRequiredComponent<Rigidbody>().IsSleeping);

    /// <summary>Every object of the scene, hidden ones included.</summary>
    public int Objects() => Host.Runtime.Roots.Sum(Count);

    public int Bodies() => Host.Runtime.Roots.Sum(r => Components<Rigidbody>(r));

    public void Dispose()
    {
        // The host ends first, because its data folder is deleted next.
        Host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private static int Count(GameObject go) => 1 + go.Children.Sum(Count);

    private static int Components<T>(GameObject go) where T : class
    {
        var found = new List<T>();
        go.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }

    private static string Assets
    {
        get
        {
            // Climbs from the binaries' folder to the nearest parent holding Mirufon.sln.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Mirufon.sln"))) return Path.Combine(dir.FullName, "assets");
            }
            throw new InvalidOperationException("Run the benchmarks inside the repository.");
        }
    }
}
