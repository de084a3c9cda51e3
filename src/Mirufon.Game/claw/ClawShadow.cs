using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// A soft dark spot on whatever lies straight under the claw (the heap, a wall, the deck), so the player can
/// judge where a drop will land. It grows darker and tighter as the claw comes down.
/// </summary>
public sealed class ClawShadow : Component
{
    // Below the fingertips, so the claw's own fingers never catch the ray.
    private const float RayStartBelowClaw = 0.32f;
    private const float RayLength = 4f;
    private const float Lift = 0.006f;

    public Transform claw = null!;
    public MeshRenderer outer = null!;
    public MeshRenderer inner = null!;
    public float outerRadius = 0.15f;
    public float innerRadius = 0.085f;

    protected override void Update() => Follow();

    public void Follow()
    {
        var from = claw.Position - new Vector3(0, RayStartBelowClaw, 0);
        var shown = Runtime.Physics.Raycast(from, -Vector3.UnitY, RayLength, out var hit);
        outer.Visible = inner.Visible = shown;
        if (!shown) return;
        Transform.Position = new Vector3(claw.Position.X, hit.Point.Y + Lift, claw.Position.Z);
        var height = MathF.Max(0, claw.Position.Y - hit.Point.Y);
        var near = Math.Clamp(1 - height / 1.6f, 0, 1);
        outer.Radius = outerRadius * (1.25f - 0.35f * near);
        inner.Radius = innerRadius * (1.2f - 0.3f * near);
        outer.Color = outer.Color.WithAlpha(0.3f + 0.15f * near);
        inner.Color = inner.Color.WithAlpha(0.5f + 0.25f * near);
    }
}
