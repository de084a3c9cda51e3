namespace Mirufon.Game.Platform;

/// <summary>Asks the player whether play may be tracked; the answer arrives through the callback, maybe frames later.</summary>
public interface ITrackingConsent
{
    void RequestAuthorization(Action<TrackingAuthorization> completion);
}
