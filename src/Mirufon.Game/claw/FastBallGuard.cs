using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Turns on continuous collision detection for a ball while it moves fast. Contacts are found once per physics
/// step, and above this speed a ball covers more in a step than the thinnest part it can meet allows (a finger's
/// shaft, a deck's plate): its centre could end up inside the part, or past it. A ball at rest in the heap keeps
/// the cheaper discrete test.
/// </summary>
public sealed class FastBallGuard : Component
{
    /// <summary>Metres per second; at one step of 20 ms, 4 cm, well under a ball's radius.</summary>
    public const float ContinuousAbove = 2f;

    private Rigidbody? _body;

    protected override void FixedUpdate()
    {
        _body ??= GameObject.GetRequiredComponent<Rigidbody>();
        var fast = _body.Velocity.LengthSquared() > ContinuousAbove * ContinuousAbove;
        if (_body.EnableCcd != fast) _body.EnableCcd = fast;
    }
}
