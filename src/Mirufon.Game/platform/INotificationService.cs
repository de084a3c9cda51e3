namespace Mirufon.Game.Platform;

/// <summary>The device's local notifications: channels and scheduled notifications of this game.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void CancelAllScheduledNotifications();

    /// <summary>Also takes shown notifications of the game off the screen.</summary>
    void CancelAllNotifications();

    void SendNotification(ScheduledNotification notification);
}
