using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The moving parts: the rail (moves back with the claw), the motor block on it (moves right and back) and
/// the claw holder hanging below (moves with the motor and alone up and down), with three kinematic fingers
/// hinged round its hub, opened and closed by the clip "Claw_Open_New", and its wall sensor.
/// </summary>
internal static class ClawSceneClaw
{
    public static readonly Vector3 Home = new(2.165f, 3.35f, -0.435f);
    public const float RailHeight = 3.78f;

    // Finger shape and travel. How firmly the claw holds comes from how deep it reaches (the lowest height), how far
    // the fingers may press into a ball before they stop (the grip hold) and the finger friction; the bot tunes them.
    public const float HingeRadius = 0.095f;
    public const float ShaftRadius = 0.012f;
    public const float ShaftLength = 0.19f;
    public const float TipRadius = 0.014f;
    public const float TipLength = 0.065f;
    public const float TipRiseDegrees = 10f;
    public const float OpenDegrees = 32f;
    public const float ClosedDegrees = -4f;
    public const float ClipSeconds = 0.5f;
    public const float FingerFriction = 0.6f;
    public const float SensorHalfWidth = 0.12f;
    public const float GripHoldPenetration = 0.015f;

    // The fingers are drawn a little thicker than they collide, so they read at the distance the player sees them.
    public const float LookThickening = 1.7f;

    public static readonly Color MetalColor = Color.FromHex("#d9dde8");
    public static readonly Color MotorColor = Color.FromHex("#ff7a59");
    public static readonly Color RailColor = Color.FromHex("#9b7bff");

    public static void Build(GameObject root, Manager_ClawMovement manager)
    {
        var rail = new GameObject("OverHeadMotorRailSystem", root);
        rail.Transform.Position = new Vector3((ClawSceneMachine.CabinetMin.X + ClawSceneMachine.CabinetMax.X) / 2, RailHeight, Home.Z);
        Look(rail, PrimitiveShape.Box, new Vector3(ClawSceneMachine.CabinetMax.X - ClawSceneMachine.CabinetMin.X, 0.05f, 0.08f), RailColor);
        manager.overHeadMotorRailSystem = rail.Transform;

        var motor = new GameObject("TopMainMotor", root);
        motor.Transform.Position = new Vector3(Home.X, RailHeight - 0.07f, Home.Z);
        Look(motor, PrimitiveShape.Box, new Vector3(0.16f, 0.1f, 0.16f), MotorColor);
        manager.topMainMotor = motor.Transform;

        var holder = new GameObject("ClawHolder", root);
        holder.Transform.Position = Home;
        var hubBody = holder.AddComponent<Rigidbody>();
        hubBody.Motion = BodyMotion.Kinematic;
        var hub = holder.AddComponent<SphereCollider>();
        hub.Radius = 0.045f;
        hub.Center = new Vector3(0, 0.035f, 0);
        var hubLook = Look(holder, PrimitiveShape.Cylinder, Vector3.Zero, MetalColor);
        hubLook.Radius = 0.085f;
        hubLook.Height = 0.09f;
        hubLook.Center = new Vector3(0, 0.05f, 0);
        var cap = new GameObject("Cap", holder);
        var capLook = Look(cap, PrimitiveShape.Cylinder, Vector3.Zero, MotorColor);
        capLook.Radius = 0.06f;
        capLook.Height = 0.05f;
        capLook.Center = new Vector3(0, 0.115f, 0);
        manager.clawHolder = holder.Transform;
        holder.AddComponent<ClawCable>().motor = motor.Transform;

        var head = new GameObject("ClawHead", holder);
        var animation = head.AddComponent<Animation>();
        var clip = new AnimationClip(Manager_ClawMovement.ClawClip, ClipSeconds);
        var guard = head.AddComponent<ClawGripGuard>();
        guard.clawHeadAnimation = animation;
        guard.holdPenetration = GripHoldPenetration;
        for (var i = 0; i < 3; i++)
        {
            var finger = Finger(head, i);
            guard.fingers.Add(finger.GetRequiredComponent<Rigidbody>());
            clip.AnimateEulerAngles($"Pivot{i}/Finger", KeyInterpolation.Smooth,
                (0f, new Vector3(0, 0, ClosedDegrees)), (ClipSeconds, new Vector3(0, 0, OpenDegrees)));
        }
        animation.AddClip(clip);
        manager.clawHeadAnimation = animation;

        var sensor = new GameObject("WallSensor", holder) { Tag = WallSensor_ClawMachine.SensorTag };
        var box = sensor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2 * SensorHalfWidth, 0.26f, 2 * SensorHalfWidth);
        box.Center = new Vector3(0, -0.1f, 0);
        sensor.AddComponent<WallSensor_ClawMachine>().managerClawMovement = manager;
    }

    /// <summary>A finger on a pivot whose local +x points away from the hub; turning the finger about z opens it.</summary>
    private static GameObject Finger(GameObject head, int index)
    {
        var angle = index * MathF.Tau / 3 + MathF.PI / 2;
        var pivot = new GameObject($"Pivot{index}", head);
        pivot.Transform.LocalPosition = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * HingeRadius;
        pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);

        var finger = new GameObject("Finger", pivot);
        finger.Transform.LocalEulerAngles = new Vector3(0, 0, ClosedDegrees);
        var body = finger.AddComponent<Rigidbody>();
        body.Motion = BodyMotion.Kinematic;
        body.Friction = FingerFriction;

        var shaft = new GameObject("Shaft", finger);
        shaft.Transform.LocalPosition = new Vector3(0, -ShaftLength / 2, 0);
        var shaftShape = shaft.AddComponent<CapsuleCollider>();
        shaftShape.Radius = ShaftRadius;
        shaftShape.Height = ShaftLength + 2 * ShaftRadius;
        Capsule(shaft, ShaftRadius * LookThickening, ShaftLength + 2 * ShaftRadius);

        // The tip points in towards the hub and a little up, so a ball rests on it rather than sliding off.
        var rise = TipRiseDegrees * MathF.PI / 180f;
        var inward = new Vector3(-MathF.Cos(rise), MathF.Sin(rise), 0);
        var tip = new GameObject("Tip", finger);
        tip.Transform.LocalPosition = new Vector3(0, -ShaftLength, 0) + inward * (TipLength / 2);
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 - rise);
        var tipShape = tip.AddComponent<CapsuleCollider>();
        tipShape.Radius = TipRadius;
        tipShape.Height = TipLength + 2 * TipRadius;
        Capsule(tip, TipRadius * LookThickening, TipLength + 2 * TipRadius);
        return finger;
    }

    private static void Capsule(GameObject go, float radius, float height)
    {
        var look = Look(go, PrimitiveShape.Capsule, Vector3.Zero, MetalColor);
        look.Radius = radius;
        look.Height = height;
    }

    private static MeshRenderer Look(GameObject go, PrimitiveShape shape, Vector3 size, Color color)
    {
        var look = go.AddComponent<MeshRenderer>();
        look.Shape = shape;
        look.Size = size;
        look.Color = color;
        return look;
    }
}
