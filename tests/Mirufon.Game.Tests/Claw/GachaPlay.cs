using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Tests.Claw;

/// <summary>
/// The real claw scene in the headless host on a save prepared beforehand, with analytics and the store
/// review recorded. A catch drops a real ball into the real chute, so the whole path from trigger to panel runs.
/// </summary>
internal sealed class GachaPlay : IDisposable, IAnalytics, IStoreReview
{
    public const string Green = "Prize/Sphere_Green";
    public const string Red = "Prize/Sphere_Red";
    public const string Yellow = "Prize/Sphere_Yellow";

    private GachaPlay(string dataDir)
    {
        DataDir = dataDir;
        Host = new HeadlessHost(RepoPaths.Assets, dataDir, rt =>
        {
            rt.Services.Register<IAnalytics>(this);
            rt.Services.Register<IStoreReview>(this);
            GameSetup.Start(rt, SceneNames.ClawMachine);
        });
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public Runtime Runtime => Host.Runtime;
    public Manager_ClawMovement Manager => Host.Find(Manager_ClawMovement.ObjectName).GetRequiredComponent<Manager_ClawMovement>();
    public List<string> Events { get; } = [];
    public int ReviewRequests { get; private set; }

    /// <summary>The scene on a save written by <paramref name="prepare"/> first (nothing written when null).</summary>
    public static GachaPlay Start(Action<SaveStore>? prepare = null)
    {
        var dir = Directory.CreateTempSubdirectory("mirufon-gacha-").FullName;
        if (prepare is not null)
        {
            using var data = PlayerData.Open(dir);
            prepare(data.Save);
        }
        return new GachaPlay(dir);
    }

    /// <summary>Forty records, numbered, won where <paramref name="won"/> says.</summary>
    public static List<PrizeSaveData> Records(Func<int, bool> won) =>
        [.. Enumerable.Range(0, 40).Select(i => new PrizeSaveData { prize_id = i + 1, get_flag = won(i) })];

    /// <summary>Drops a ball of a template into the chute and runs until the chute has taken it.</summary>
    public void Catch(string template)
    {
        var manager = Manager;
        var drops = manager.itemDropNum;
        var chute = Host.Find(Manager_ClawMovement.ObjectName + "/PrizeCatcher").Transform.Position;
        manager.prizeCreate.Spawn(template, chute + new Vector3(0, 0.05f, 0));
        Host.FramesUntil(() => manager.itemDropNum > drops, 30);
        Host.Frames();
    }

    public List<GameObject> Panels() =>
        [.. Manager.createParent.GameObject.Children.Where(c => c.Name == "ItemGetPanel(Clone)" && !c.IsDestroyed)];

    public void SendEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        Assert.Equal(new Dictionary<string, object> { [name] = 1 }, values);
        Events.Add(name);
    }

    public void RequestReview() => ReviewRequests++;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDir, recursive: true);
    }
}
