using Mirufon.Game.Platform;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// Local notifications on a desktop: the pending reminder waits in the data folder until
/// <c>mirufon --remind</c> (run by a user timer) finds it due and shows it. Failures are ignored, as the
/// game ignores any notification service that fails.
/// </summary>
internal sealed class ReminderService : INotificationService
{
    private readonly string _dataDir;
    private readonly DesktopNotifications _desktop;
    private readonly HashSet<string> _channels = new(StringComparer.Ordinal);

    public ReminderService(string dataDir, DesktopNotifications desktop)
    {
        _dataDir = dataDir;
        _desktop = desktop;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _channels.Add(channel.Id);
    }

    public void CancelAllScheduledNotifications() => Quietly(() => PendingReminder.Remove(_dataDir));

    public void CancelAllNotifications() => Quietly(() =>
    {
        // The bus may be slow to answer; a focus change must not wait for it.
        if (PendingReminder.TakeShown(_dataDir) is { } id) Task.Run(() => _desktop.Close(id));
    });

    public void SendNotification(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // As on a phone, a notification on a channel nobody registered is dropped.
        if (_channels.Contains(notification.ChannelId)) Quietly(() => PendingReminder.Write(_dataDir, notification));
    }

    private static void Quietly(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next focus change writes it again.
        }
    }
}
