/*
 * Starts the game headless up to its title scene, with a hand-driven clock and a recording
 * notification service, then changes application focus and reads what was scheduled. Start
 * registers the recorder and returns a running host, which the tests own and dispose. The data
 * folder, clock and recorder are fields, but xUnit builds a new instance for each case, so no
 * reminder carries over.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Platform;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Platform;

public sealed class ReminderTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("mirufon-remind-").FullName;
    private readonly ManualClock _clock = new();
    private readonly Notifications _notifications = new();

    private HeadlessHost Start()
    {
        // The recorder goes in before GameSetup.Start, so it is already registered when the game's
        // own startup runs.
        var host = new HeadlessHost(RepoPaths.Assets, _dataDir, rt =>
        {
            rt.Services.Register<INotificationService>(_notifications);
            GameSetup.Start(rt);
        }, clock: _clock);
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);
        host.Frames(2);
        Assert.NotNull(host.Find("TitleManager").GetComponent<LocalPushLogin>());
        return host;
    }

    /// <summary>
    /// The delay runs to noon of the following day: 23:59:30 leaves 30 s to midnight plus 43200 s
    /// to noon, 43230. From 12:00:00.7 the wait is 86399.3 s, cut to 86399, so the reminder fires
    /// 0.3 s before noon.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31 23:59:30", 43230, "2027-01-01 12:00:00")] // across the year's end
    [InlineData("2026-06-10 12:00:00.7", 86399, "2026-06-11 11:59:59.7")] // cut toward zero, not rounded
    [InlineData("2026-06-10 11:59:59", 86401, "2026-06-11 12:00:00")] // before today's noon it is still tomorrow's
    [InlineData("2026-06-10 00:00:00", 129600, "2026-06-11 12:00:00")] // the longest wait
    [InlineData("2028-02-28 18:30:00", 63000, "2028-02-29 12:00:00")] // leap day
    [InlineData("2026-01-31 20:00:00", 57600, "2026-02-01 12:00:00")] // month's end
    public void A_focus_change_schedules_one_reminder_for_the_next_days_noon(string now, int delay, string fires)
    {
        _clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        using var host = Start();

        host.Runtime.SetApplicationFocus(false);

        Assert.Equal(delay, LocalPushLogin.DelaySeconds(_clock.Now));
        var reminder = Assert.Single(_notifications.Pending);
        // The fire time is exactly now plus the delay, which holds only while the manual clock
        // stands still through the frames that Start runs.
        Assert.Equal(DateTime.Parse(fires, System.Globalization.CultureInfo.InvariantCulture), reminder.FireTime);
        Assert.Equal((1, "channelId", "ic_stat_notify_small", "ic_stat_notify_large"),
            (reminder.BadgeNumber, reminder.ChannelId, reminder.SmallIcon, reminder.LargeIcon));
        Assert.Equal(new NotificationChannel("channelId", "Push", "Push通知", NotificationImportance.High), _notifications.Channel);
    }

    [Fact]
    public void Every_focus_change_clears_first_so_one_reminder_stays_in_the_language_last_chosen()
    {
        using var host = Start();
        host.Runtime.Save.SetString(LanguageSetting.LanguageKey, LanguageCodes.Japanese);
        host.Runtime.SetApplicationFocus(true);
        host.Runtime.SetApplicationFocus(false);
        Assert.Equal(("ログインボーナス", "コインが届いたよ！"), (_notifications.Pending[0].Title, _notifications.Pending[0].Text));

        host.Runtime.Save.SetString(LanguageSetting.LanguageKey, LanguageCodes.English);
        // The recorder keeps a pending entry however far the clock moves, so the single entry
        // found below means the older one was cancelled, not delivered.
        _clock.Advance(TimeSpan.FromHours(30));
        host.Runtime.SetApplicationFocus(true);

        var reminder = Assert.Single(_notifications.Pending);
        Assert.Equal(("Login Bonus", "Your coins are here!"), (reminder.Title, reminder.Text));
        // Focus gained, lost and gained again makes three changes, and each clears the shown
        // notifications once.
        Assert.Equal(3, _notifications.ShownCleared);
    }

    /// <summary>
    /// Runs after the test method, whose using has by then disposed the host that worked in this
    /// folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    // The device's side: what is pending and how often shown ones were taken away.
    private sealed class Notifications : INotificationService
    {
        public List<ScheduledNotification> Pending { get; } = [];
        public NotificationChannel? Channel { get; private set; }
        public int ShownCleared { get; private set; }

        public void RegisterChannel(NotificationChannel channel) => Channel = channel;

        public void CancelAllScheduledNotifications() => Pending.Clear();

        public void CancelAllNotifications() => ShownCleared++;

        public void SendNotification(ScheduledNotification notification) => Pending.Add(notification);
    }
}
