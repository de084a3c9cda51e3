using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Title;

/// <summary>
/// The game's small wrapper over the device's local notifications. Each call names the runtime whose
/// notification service and clock it uses, as the game keeps no global platform.
/// </summary>
public static class LocalPushNotification
{
    public const string SmallIcon = "ic_stat_notify_small";
    public const string LargeIcon = "ic_stat_notify_large";

    public static void RegisterChannel(Runtime runtime, string cannelId, string title, string description) =>
        Service(runtime)?.RegisterChannel(new NotificationChannel(cannelId, title, description, NotificationImportance.High));

    /// <summary>Cancels what is scheduled, then every notification of the game, shown ones included.</summary>
    public static void AllClear(Runtime runtime)
    {
        var service = Service(runtime);
        service?.CancelAllScheduledNotifications();
        service?.CancelAllNotifications();
    }

    public static void AddSchedule(Runtime runtime, string title, string message, int badgeCount, int elapsedTime, string cannelId) =>
        SetAndroidNotification(runtime, title, message, badgeCount, elapsedTime, cannelId);

    internal static void SetAndroidNotification(Runtime runtime, string title, string message, int badgeCount, int elapsedTime, string cannelId)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var fireTime = runtime.Clock.Now.AddSeconds(elapsedTime);
        Service(runtime)?.SendNotification(new ScheduledNotification(title, message, SmallIcon, LargeIcon, badgeCount, fireTime, cannelId));
    }

    private static INotificationService? Service(Runtime runtime) => runtime.Services.Get<INotificationService>();
}
