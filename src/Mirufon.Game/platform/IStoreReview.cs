namespace Mirufon.Game.Platform;

/// <summary>Asks the player to rate the game; failures are ignored by callers.</summary>
public interface IStoreReview
{
    void RequestReview();
}
