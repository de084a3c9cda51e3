namespace Mirufon.Game.Platform;

/// <summary>A notification channel as the platform registers it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
