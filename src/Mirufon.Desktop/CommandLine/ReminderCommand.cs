using Mirufon.Desktop.Platform;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// <c>mirufon --remind</c>: shows the pending reminder through the desktop's notifications once it is due,
/// and says nothing otherwise, so a user timer can run it as often as it likes.
/// </summary>
internal static class ReminderCommand
{
    public static int Run(string dataDir, DateTime now, DesktopNotifications desktop, TextWriter error)
    {
        Mirufon.Game.Platform.ScheduledNotification? reminder;
        try
        {
            reminder = PendingReminder.Read(dataDir);
        }
        catch (FormatException e)
        {
            // Only a schedule, no progress: the game writes a fresh one the next time it runs.
            PendingReminder.Remove(dataDir);
            error.WriteLine($"mirufon: {e.Message}; it was removed");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"mirufon: the reminder could not be read: {e.Message}");
            return 1;
        }
        if (reminder is null || now < reminder.FireTime) return 0;
        // Without a notification service it stays pending for a later run, perhaps in a desktop session.
        if (desktop.Show(reminder.Title, reminder.Text) is not { } id) return 0;
        PendingReminder.Remove(dataDir);
        PendingReminder.RememberShown(dataDir, id);
        return 0;
    }
}
