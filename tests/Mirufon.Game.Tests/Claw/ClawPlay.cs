using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

/// <summary>The claw machine scene in the headless host on a fresh save folder, with a few player moves.</summary>
internal sealed class ClawPlay : IDisposable
{
    public const string Button1 = "Canvas/PlayButtonArea/ClawButton1";
    public const string Button2 = "Canvas/PlayButtonArea/ClawButton2";

    private readonly string _dir;

    private ClawPlay(string dir)
    {
        _dir = dir;
        Host = new HeadlessHost(RepoPaths.Assets, dir, rt => GameSetup.Start(rt, SceneNames.ClawMachine));
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Manager_ClawMovement Manager => Host.Find(Manager_ClawMovement.ObjectName).GetRequiredComponent<Manager_ClawMovement>();
    public Vector3 Claw => Manager.clawHolder.Position;

    /// <summary>Starts the scene on a save that already holds <paramref name="saved"/>.</summary>
    public static ClawPlay Start(Action<SaveStore>? saved = null)
    {
        var dir = Directory.CreateTempSubdirectory("mirufon-claw-").FullName;
        if (saved is not null)
        {
            using var data = PlayerData.Open(dir);
            saved(data.Save);
        }
        return new ClawPlay(dir);
    }

    public static ClawPlay WithCoins(int coins) => Start(s => s.SetInt("playerCoins", coins));

    public int SavedCoins => Runtime.Save.GetInt("playerCoins", -1);

    /// <summary>Holds a claw button for about <paramref name="seconds"/>.</summary>
    public void HoldFor(string button, float seconds) => Host.Hold(button, Math.Max(1, (int)MathF.Round(seconds / HeadlessHost.FrameTime)));

    /// <summary>Runs until the play has ended, recording the claw's lowest height on the way.</summary>
    public float RunToEnd(int limit = 60 * 30)
    {
        var lowest = Claw.Y;
        Host.FramesUntil(() =>
        {
            lowest = MathF.Min(lowest, Claw.Y);
            return !Manager.IsPlaying;
        }, limit);
        return lowest;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
