/*
 * Grades the importance that a NotificationChannel carries when it is registered.
 */
namespace Mirufon.Game.Platform;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
