using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>Draws the cable from the motor down to the claw, as long as the claw hangs low.</summary>
public sealed class ClawCable : Component
{
    public Transform motor = null!;

    private MeshRenderer _look = null!;

    protected override void Awake()
    {
        var cable = new GameObject("Cable", GameObject);
        _look = cable.AddComponent<MeshRenderer>();
        _look.Shape = PrimitiveShape.Cylinder;
        _look.Radius = 0.008f;
        _look.Color = Color.FromHex("#3b2f4a");
    }

    protected override void Update()
    {
        var length = MathF.Max(0.01f, motor.Position.Y - Transform.Position.Y);
        _look.Height = length;
        _look.Center = new Vector3(0, length / 2, 0);
    }
}
