namespace Mirufon.Game.Platform;

/// <summary>The player's answer to the tracking question.</summary>
public enum TrackingAuthorization
{
    NotDetermined,
    Denied,
    Authorized,
}
