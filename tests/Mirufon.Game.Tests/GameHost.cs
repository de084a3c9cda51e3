using Mirufon.Engine.Hosting;

namespace Mirufon.Game.Tests;

/// <summary>The real game in the headless host, on the repository's assets and a fresh save folder, deleted with the last run.</summary>
internal sealed class GameHost : IDisposable
{
    private bool _ownsDataDir;

    private GameHost(string dataDir, string? scene, bool ownsDataDir)
    {
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
        Host = new HeadlessHost(RepoPaths.Assets, dataDir, rt => GameSetup.Start(rt, scene));
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public static GameHost Fresh(string? scene = null) =>
        new(Directory.CreateTempSubdirectory("mirufon-test-").FullName, scene, ownsDataDir: true);

    /// <summary>Closes this run and starts the game again on the same save, as a restart would.</summary>
    public GameHost Restart(string? scene = null)
    {
        Host.Dispose();
        var next = new GameHost(DataDir, scene, _ownsDataDir);
        _ownsDataDir = false;
        return next;
    }

    public const string BonusOkButton = "Canvas/LoginBonusConfPanel/Window/OkButton";

    /// <summary>Closes the login bonus, which greets every new day's first title, so the title itself can be tapped.</summary>
    public static void CloseBonus(HeadlessHost host)
    {
        if (host.IsShown(BonusOkButton)) host.Tap(BonusOkButton);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
