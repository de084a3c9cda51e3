using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Stops the fingers closing once any of them presses too deep into a ball; they stay where they are until
/// the claw is told to open or close again. A kinematic finger never yields, so without this a closing claw
/// squeezes balls violently and flings them.
/// </summary>
public sealed class ClawGripGuard : Component
{
    public float holdPenetration = 0.02f;

    public Animation clawHeadAnimation = null!;
    public List<Rigidbody> fingers = [];

    public bool IsHolding { get; private set; }

    protected override void Update()
    {
        var state = clawHeadAnimation[Manager_ClawMovement.ClawClip];
        // A fresh open or close command sets a speed again and ends the hold.
        if (state.Speed != 0) IsHolding = false;
        if (IsHolding || state.Speed >= 0 || state.Time <= 0) return;
        foreach (var finger in fingers)
        {
            if (finger.MaxContactPenetration <= holdPenetration) continue;
            IsHolding = true;
            state.Speed = 0;
            return;
        }
    }
}
