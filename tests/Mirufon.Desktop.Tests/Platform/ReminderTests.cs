/*
 * Follows a reminder from the game's scheduling, through the pending file in the data folder, to
 * the desktop notification that the remind command shows. The two sides meet only in that folder,
 * so a test can schedule with one object and deliver with another, or with a child process. Times
 * are passed in or come from a manual clock, except where the real program runs. Tests that need a
 * bus are skipped when dbus-daemon is not installed.
 */
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Platform;
using Mirufon.Game.Platform;

namespace Mirufon.Desktop.Tests.Platform;

public sealed class ReminderTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 26, 12, 0, 0);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-remind-");
    /// <summary>
    /// Stands for the command's standard error; an empty string at the end proves that it said
    /// nothing.
    /// </summary>
    private readonly StringWriter _error = new();

    private string DataDir => _dir.FullName;

    /// <summary>
    /// Does what the game does in order: register the channel, clear what was scheduled, send. The
    /// channel has to come first, because a reminder for an unknown channel is dropped.
    /// </summary>
    private ReminderService Schedule(DesktopNotifications desktop, DateTime fireTime)
    {
        var service = new ReminderService(DataDir, desktop);
        service.RegisterChannel(new NotificationChannel("channelId", "Push", "Push通知", NotificationImportance.High));
        service.CancelAllScheduledNotifications();
        service.SendNotification(new ScheduledNotification("ログインボーナス", "コインが届いたよ！", "s", "l", 1, fireTime, "channelId"));
        return service;
    }

    [SkippableFact]
    public void A_due_reminder_is_shown_once_on_the_desktop_and_the_game_takes_it_away_again()
    {
        Skip.IfNot(NotificationServer.CanRun, "dbus-daemon is not installed");
        using var server = NotificationServer.Start(DataDir);
        var desktop = new DesktopNotifications(server.Address);
        var game = Schedule(desktop, Noon);

        // One second early: the command succeeds but shows nothing, and the reminder must survive
        // for the next call.
        Assert.Equal(0, ReminderCommand.Run(DataDir, Noon.AddSeconds(-1), desktop, _error));
        Assert.Empty(server.Shown); // not yet due
        Assert.Equal(0, ReminderCommand.Run(DataDir, Noon, desktop, _error));
        Assert.Equal(0, ReminderCommand.Run(DataDir, Noon.AddMinutes(15), desktop, _error)); // the timer again: nothing pending

        Assert.Equal([(DesktopNotifications.AppName, "ログインボーナス", "コインが届いたよ！")], server.Shown);
        Assert.Null(PendingReminder.Read(DataDir));
        game.CancelAllNotifications(); // the player opens the game: the shown reminder goes
        // The close travels over the bus, so it may arrive after the call returns. If ten seconds
        // pass without it, the next assertion fails.
        SpinWait.SpinUntil(() => server.Closed.Count > 0, TimeSpan.FromSeconds(10));
        // 41 is the id the server gave in its reply to the first Notify, so the right notification
        // was closed.
        Assert.Equal([41u], server.Closed);
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void Without_a_session_bus_the_reminder_stays_pending_and_nothing_is_said()
    {
        var desktop = new DesktopNotifications(null);
        Schedule(desktop, Noon);

        // An hour overdue and impossible to show, yet the exit code is 0: having no bus is not
        // treated as an error.
        Assert.Equal(0, ReminderCommand.Run(DataDir, Noon.AddHours(1), desktop, _error));

        // The file is kept with its old time, so a later call with a bus can still deliver it.
        Assert.Equal(Noon, PendingReminder.Read(DataDir)?.FireTime);
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void Scheduling_again_leaves_one_reminder_and_an_unregistered_channel_is_dropped()
    {
        var service = Schedule(new DesktopNotifications(null), Noon);
        Schedule(new DesktopNotifications(null), Noon.AddDays(1));
        // This one is due a day earlier than the pending one. Had it been accepted, the time read
        // below would be Noon and not Noon plus one day.
        service.SendNotification(new ScheduledNotification("x", "y", "s", "l", 1, Noon, "otherChannel"));

        Assert.Equal(Noon.AddDays(1), PendingReminder.Read(DataDir)?.FireTime);
        // The folder holds just the reminder file, so scheduling twice leaves no second or
        // temporary file behind.
        Assert.Equal([PendingReminder.FileName], Directory.GetFiles(DataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_reminder_file_is_one_line_and_removed()
    {
        // JSON cut off in the middle, as a half-written file would be.
        File.WriteAllText(Path.Combine(DataDir, PendingReminder.FileName), "{ \"title\": ");

        Assert.Equal(1, ReminderCommand.Run(DataDir, Noon, new DesktopNotifications(null), _error));

        Assert.Single(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("mirufon: the reminder file reminder.json could not be read", _error.ToString(), StringComparison.Ordinal);
        // Removing the file keeps the next call from failing on it again.
        Assert.False(File.Exists(Path.Combine(DataDir, PendingReminder.FileName)));
    }

    [SkippableFact]
    public void Leaving_the_title_in_english_leaves_a_reminder_that_the_timer_shows_in_english_at_the_next_noon()
    {
        Skip.IfNot(NotificationServer.CanRun, "dbus-daemon is not installed");
        using var server = NotificationServer.Start(DataDir);
        var desktop = new DesktopNotifications(server.Address);
        // Thirty seconds before New Year, so the next noon falls in another day, month and year:
        // 2027-01-01 12:00.
        var clock = new Engine.ManualClock(new DateTime(2026, 12, 31, 23, 59, 30));
        // Both are disposed before the reminder is read, the host first, so the checks see only
        // what was left on disk.
        using (var services = DesktopServices.Open(DataDir, desktop))
        using (var host = new Engine.Hosting.HeadlessHost(GameLaunch.AssetRoot, Path.Combine(DataDir, "save"), rt =>
        {
            services.Register(rt, Environment.CurrentManagedThreadId);
            // The language is set before the game starts, so the title and the reminder text both
            // come up in English.
            rt.Save.SetString("language", "EN");
            Game.GameSetup.Start(rt);
        }, clock: clock))
        {
            host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == Game.SceneNames.Title);
            // Focus is lost, regained and lost again. The run ends unfocused, and the checks below
            // must find one reminder even though the player left twice.
            host.SetFocus(false);
            host.SetFocus(true);
            host.SetFocus(false);
        }

        var pending = PendingReminder.Read(DataDir);
        Assert.Equal(new DateTime(2027, 1, 1, 12, 0, 0), pending?.FireTime);
        Assert.Equal(0, ReminderCommand.Run(DataDir, new DateTime(2027, 1, 1, 11, 59, 59), desktop, _error));
        Assert.Empty(server.Shown);
        Assert.Equal(0, ReminderCommand.Run(DataDir, new DateTime(2027, 1, 1, 12, 0, 0), desktop, _error));
        Assert.Equal([(DesktopNotifications.AppName, "Login Bonus", "Your coins are here!")], server.Shown);
    }

    [SkippableFact]
    public void The_remind_flag_shows_what_the_game_left_pending_through_the_session_bus()
    {
        Skip.IfNot(NotificationServer.CanRun, "dbus-daemon is not installed");
        using var server = NotificationServer.Start(DataDir);
        // The child process reads the real clock, so the reminder has to be due already, here by a
        // minute. Scheduling needs no bus, hence the null address.
        Schedule(new DesktopNotifications(null), DateTime.Now.AddMinutes(-1));

        // The bus address reaches the program only through its environment, as it would in a
        // desktop session.
        var run = Process.Mirufon.Run(["--remind", "--data-dir", DataDir], env => env["DBUS_SESSION_BUS_ADDRESS"] = server.Address);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal("", run.Stderr + run.Stdout);
        Assert.Equal([(DesktopNotifications.AppName, "ログインボーナス", "コインが届いたよ！")], server.Shown);
    }

    public void Dispose()
    {
        _error.Dispose();
        _dir.Delete(recursive: true);
    }
}
