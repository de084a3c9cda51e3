using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The machine's solid parts and sensors: the ball bin, the cabinet walls and glass, the sloped deck that
/// rolls dropped balls into the chute in the front-left corner, the chute with its trigger and the detector
/// above it, and the four bound markers. Sizes in metres; x left to right, z front to back, y up.
/// </summary>
internal static class ClawSceneMachine
{
    // The bin's right and back walls reach the glass; the left and front ones are thin, so the claw can reach further in.
    public const float OuterWallThickness = 0.25f;
    public const float InnerWallThickness = 0.1f;
    public const float DeckSlopeDegrees = 6f;

    // The bin that holds the heap.
    public static readonly Vector3 BinMin = new(2.5f, 1.65f, -0.1f);
    public static readonly Vector3 BinMax = new(3.68f, 2.9f, 1.28f);

    // The cabinet inside the glass, and the chute in its front-left corner.
    public static readonly Vector3 CabinetMin = new(1.98f, 1.0f, -0.62f);
    public static readonly Vector3 CabinetMax = new(3.93f, 4.2f, 1.53f);
    public static readonly Vector3 ChuteMin = new(1.98f, 1.0f, -0.62f);
    public static readonly Vector3 ChuteMax = new(2.35f, 1.7f, -0.25f);

    public static readonly Color BinColor = new(0.6f, 0.5f, 0.9f, 0.32f);
    public static readonly Color BackColor = Color.FromHex("#5a4a78");
    public static readonly Color FloorColor = Color.FromHex("#463a60");
    public static readonly Color DeckColor = Color.FromHex("#ffe2b8");
    public static readonly Color GlassColor = new(0.75f, 0.9f, 1f, 0.14f);
    public static readonly Color ChuteColor = Color.FromHex("#2a2238");

    public static void Build(GameObject root, Manager_ClawMovement manager)
    {
        BuildBin(root);
        BuildCabinet(root);
        BuildDeck(root);
        BuildChute(root, manager);
        manager.clawBoundaryX_Left = Marker(root, "ClawBoundaryX_Left", new Vector3(ChuteMin.X, 3.35f, 0.5f));
        manager.clawBoundaryX_Right = Marker(root, "ClawBoundaryX_Right", new Vector3(3.88f, 3.35f, 0.5f));
        manager.clawBoundaryZ_Back = Marker(root, "ClawBoundaryZ_Back", new Vector3(3f, 3.35f, 1.31f));
        manager.clawBoundaryZ_Forward = Marker(root, "ClawBoundaryZ_Forward", new Vector3(3f, 3.35f, ChuteMin.Z));
    }

    private static void BuildBin(GameObject root)
    {
        const float outer = OuterWallThickness;
        const float inner = InnerWallThickness;
        var min = BinMin - new Vector3(inner, 0, inner);
        var max = BinMax + new Vector3(outer, 0, outer);
        var height = BinMax.Y - BinMin.Y;
        var y = (BinMin.Y + BinMax.Y) / 2;
        var across = (min + max) / 2;
        Solid(root, "BinFloor", new Vector3(across.X, BinMin.Y - outer / 2, across.Z), new Vector3(max.X - min.X, outer, max.Z - min.Z), FloorColor, wall: false);
        Solid(root, "BinWallLeft", new Vector3(BinMin.X - inner / 2, y, (BinMin.Z + BinMax.Z) / 2), new Vector3(inner, height, BinMax.Z - BinMin.Z), BinColor);
        Solid(root, "BinWallRight", new Vector3(BinMax.X + outer / 2, y, (BinMin.Z + BinMax.Z) / 2), new Vector3(outer, height, BinMax.Z - BinMin.Z), BinColor);
        Solid(root, "BinWallFront", new Vector3(across.X, y, BinMin.Z - inner / 2), new Vector3(max.X - min.X, height, inner), BinColor);
        Solid(root, "BinWallBack", new Vector3(across.X, y, BinMax.Z + outer / 2), new Vector3(max.X - min.X, height, outer), BinColor);
    }

    /// <summary>
    /// Glass on all four sides and a roof, so nothing that bounces can leave the machine. The claw never comes down
    /// near the glass, so the glass does not stop a descent; the bin, the deck and the chute do.
    /// </summary>
    private static void BuildCabinet(GameObject root)
    {
        const float t = 0.1f;
        var min = CabinetMin;
        var max = CabinetMax;
        var size = max - min;
        var centre = (min + max) / 2;
        Solid(root, "GlassLeft", new Vector3(min.X - t / 2, centre.Y, centre.Z), new Vector3(t, size.Y, size.Z + 2 * t), GlassColor, wall: false);
        Solid(root, "GlassRight", new Vector3(max.X + t / 2, centre.Y, centre.Z), new Vector3(t, size.Y, size.Z + 2 * t), GlassColor, wall: false);
        Solid(root, "GlassFront", new Vector3(centre.X, centre.Y, min.Z - t / 2), new Vector3(size.X, size.Y, t), GlassColor, wall: false);
        Solid(root, "GlassBack", new Vector3(centre.X, centre.Y, max.Z + t / 2), new Vector3(size.X, size.Y, t), BackColor, wall: false);
        Solid(root, "Roof", new Vector3(centre.X, max.Y + t / 2, centre.Z), new Vector3(size.X + 2 * t, t, size.Z + 2 * t), null, wall: false);
        Solid(root, "CabinetFloor", new Vector3(centre.X, min.Y - t / 2, centre.Z), new Vector3(size.X + 2 * t, t, size.Z + 2 * t), ChuteColor, wall: false);
    }

    /// <summary>Two plates around the bin, each falling gently towards the chute, so a ball dropped outside the bin is not lost.</summary>
    private static void BuildDeck(GameObject root)
    {
        const float t = 0.06f;
        var slope = DeckSlopeDegrees * MathF.PI / 180f;
        var rim = ChuteMax.Y;

        // In front of the bin: from the chute's right edge to the right glass, rising to the right.
        var frontLength = CabinetMax.X - ChuteMax.X;
        var frontDepth = BinMin.Z - InnerWallThickness - CabinetMin.Z;
        var front = Solid(root, "DeckFront",
            new Vector3(ChuteMax.X + frontLength / 2, rim + MathF.Tan(slope) * frontLength / 2 - t / 2, CabinetMin.Z + frontDepth / 2),
            new Vector3(frontLength / MathF.Cos(slope), t, frontDepth), DeckColor);
        front.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slope);

        // Left of the bin: from the chute's back edge to the back glass, rising to the back.
        var leftLength = CabinetMax.Z - ChuteMax.Z;
        var leftWidth = BinMin.X - InnerWallThickness - CabinetMin.X;
        var left = Solid(root, "DeckLeft",
            new Vector3(CabinetMin.X + leftWidth / 2, rim + MathF.Tan(slope) * leftLength / 2 - t / 2, ChuteMax.Z + leftLength / 2),
            new Vector3(leftWidth, t, leftLength / MathF.Cos(slope)), DeckColor);
        left.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
    }

    private static void BuildChute(GameObject root, Manager_ClawMovement manager)
    {
        const float t = 0.05f;
        var size = ChuteMax - ChuteMin;
        var centre = (ChuteMin + ChuteMax) / 2;
        Solid(root, "ChuteSideRight", new Vector3(ChuteMax.X + t / 2, centre.Y, centre.Z), new Vector3(t, size.Y, size.Z), ChuteColor);
        Solid(root, "ChuteSideBack", new Vector3(centre.X, centre.Y, ChuteMax.Z + t / 2), new Vector3(size.X + t, size.Y, t), ChuteColor);

        var catcher = new GameObject("PrizeCatcher", root);
        catcher.Transform.Position = new Vector3(centre.X, ChuteMin.Y + 0.3f, centre.Z);
        var catchBox = catcher.AddComponent<BoxCollider>();
        catchBox.IsTrigger = true;
        catchBox.Size = new Vector3(size.X - 0.02f, 0.5f, size.Z - 0.02f);
        catcher.AddComponent<PrizeCatcher_ClawMachine>().managerClawMachine = manager;

        var detector = new GameObject("PrizeCatcherDetector", root);
        detector.Transform.Position = new Vector3(centre.X, 3.35f, centre.Z);
        var detectBox = detector.AddComponent<BoxCollider>();
        detectBox.IsTrigger = true;
        detectBox.Size = new Vector3(size.X, 0.8f, size.Z);
        manager.prizeCatcherDetector = detector.AddComponent<PrizeCatcherDetector_ClawMachine>();
    }

    private static GameObject Solid(GameObject root, string name, Vector3 position, Vector3 size, Color? color, bool wall = true)
    {
        var go = new GameObject(name, root);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        if (wall) go.Tag = WallSensor_ClawMachine.WallTag;
        if (color is { } c)
        {
            var look = go.AddComponent<MeshRenderer>();
            look.Size = size;
            look.Color = c;
        }
        return go;
    }

    private static Transform Marker(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name, root);
        go.Transform.Position = position;
        return go.Transform;
    }
}
