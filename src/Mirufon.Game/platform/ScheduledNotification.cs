namespace Mirufon.Game.Platform;

/// <summary>One notification handed to the platform, to be shown at <see cref="FireTime"/> (local time).</summary>
public sealed record ScheduledNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    int BadgeNumber,
    DateTime FireTime,
    string ChannelId);
