using Mirufon.Engine;
using Mirufon.Game.Platform;
using Mirufon.Game.Title;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// The desktop's platform services for one run, all of them living as long as the application:
/// the log, the crash reporter, analytics, prompts, notifications and the link opener.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly string _dataDir;
    private readonly DesktopNotifications _notifications;

    private DesktopServices(string dataDir, DesktopNotifications notifications)
    {
        _dataDir = dataDir;
        _notifications = notifications;
        Log = FileGameLog.Open(dataDir);
    }

    public FileGameLog Log { get; }

    public LocalCrashReporter? Crash { get; private set; }

    /// <summary>Opens the log; call once the save folder is ours, so a second copy never turns our log over.</summary>
    /// <param name="notifications">The desktop's notifications; those of this login's session bus unless given.</param>
    public static DesktopServices Open(string dataDir, DesktopNotifications? notifications = null) =>
        new(dataDir, notifications ?? DesktopNotifications.Session());

    /// <param name="mainThread">The thread the game's frames run on.</param>
    public void Register(Runtime runtime, int mainThread)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Register<IGameLog>(Log);
        foreach (var notice in runtime.Notices) Log.Write(string.Join(' ', ["notice:", notice.Key, .. notice.Args]));
        runtime.Scenes.SceneLoaded += name => Log.Write("scene: " + name);
        Crash = new LocalCrashReporter(_dataDir, Log, () => runtime.Scenes.ActiveSceneName, mainThread);
        runtime.Services.Register<ICrashReporter>(Crash);
        var consent = new TrackingConsentPrompt(runtime);
        runtime.Services.Register<ITrackingConsent>(consent);
        runtime.Services.Register<IAnalytics>(new AnalyticsFile(_dataDir, runtime.Clock, () => consent.Status != TrackingAuthorization.Denied));
        runtime.Services.Register<IStoreReview>(new StoreReviewPrompt(runtime, LinkTable.WebSite));
        runtime.Services.Register<IUrlOpener>(new SystemUrlOpener(LinkTable.All, Log));
        runtime.Services.Register<INotificationService>(new ReminderService(_dataDir, _notifications));
    }

    public void Dispose() => Log.Dispose();
}
