using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Tests.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Title;

/// <summary>
/// The title scene in the headless host on a hand-set clock, with a save prepared before it starts (as an earlier
/// run would have left it) and the analytics it reports.
/// </summary>
internal sealed class TitlePlay : IDisposable
{
    public const string Canvas = "Canvas";
    public const string BonusPanel = "Canvas/LoginBonusConfPanel";
    public const string BonusEndPanel = "Canvas/LoginBonusEndPanel";
    public const string LanguagePanel = "Canvas/LanguageSettingPanel";
    public const string Book = "Canvas/BookPanel";
    public const string Slots = Book + "/Window/Scroll View/Viewport/Content";
    public const string Detail = "Canvas/PrizeDetailArea";
    public const string SaleConf = "Canvas/SaleConfPanel";
    public const string SaleEnd = "Canvas/SaleEndPanel";
    public const string CompPanel = "Canvas/PrizeCompPanel";

    private bool _handedOn;

    private TitlePlay(string dataDir, ManualClock clock, Action<SaveStore>? prepare, IGameLog? log = null)
    {
        DataDir = dataDir;
        Clock = clock;
        Host = new HeadlessHost(RepoPaths.Assets, dataDir, rt =>
        {
            Services.Register(rt);
            if (log is not null) rt.Services.Register(log);
            rt.Language.SystemLocale = "ja_JP.UTF-8";
            prepare?.Invoke(rt.Save);
            GameSetup.Start(rt);
        }, clock: clock);
        Host.FramesUntil(() => Host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public ManualClock Clock { get; }
    public RecordingServices Services { get; } = new();
    public SaveStore Save => Host.Runtime.Save;
    public GameObject Manager => Host.Find("TitleManager");
    public Manager_Title Title => Manager.GetRequiredComponent<Manager_Title>();
    public LoginBonus Bonus => Manager.GetRequiredComponent<LoginBonus>();
    public Manager_Book BookManager => Manager.GetRequiredComponent<Manager_Book>();

    public static TitlePlay Start(DateTime now, Action<SaveStore>? prepare = null, IGameLog? log = null) =>
        new(Directory.CreateTempSubdirectory("mirufon-title-").FullName, new ManualClock(now), prepare, log);

    /// <summary>Starts the game again on the same save at <paramref name="now"/>.</summary>
    public TitlePlay Restart(DateTime now)
    {
        Host.Dispose();
        _handedOn = true;
        return new TitlePlay(DataDir, new ManualClock(now), null);
    }

    /// <summary>Everything the coin label shows, size tag included.</summary>
    public string CoinLabel => Host.Find("Canvas/CoinCard/Text").GetRequiredComponent<Text>().Value;

    public string Label(string path) => Host.TextOf(path);

    public void Dispose()
    {
        if (_handedOn) return;
        Host.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A folder still held open by the store is left for the system's temp cleaning.
        }
    }
}
