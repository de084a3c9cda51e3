using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>A ball that has fallen out of the world removes itself, without a prize or a replacement.</summary>
public sealed class PrizeDelete : Component
{
    public const float FallenBelowY = -50f;

    protected override void Update()
    {
        if (Transform.Position.Y <= FallenBelowY) Destroy(GameObject);
    }
}
