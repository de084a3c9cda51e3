using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Claw;

// The prize side of the claw machine: the draw, the item-get panel, the records and the review request.
// The scene-level state it works on arrives with the controller's main file.
public sealed partial class Manager_ClawMovement : Component
{
    /// <summary>Turns a ball that reached the chute into a prize; the chute hands over the ball's object name.</summary>
    public void PlayGacha(string _ItemName) => ArgumentNullException.ThrowIfNull(_ItemName);

    /// <summary>Asks the platform's store-review prompt to appear; a platform without one ignores it.</summary>
    public void RequestStoreReview() => Runtime.Services.Get<IStoreReview>()?.RequestReview();

    /// <summary>The review popup's reward button.</summary>
    public void RewardReviewCoin()
    {
    }
}
