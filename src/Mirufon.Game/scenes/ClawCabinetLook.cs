using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// What makes the claw machine look like one, as drawing only (no colliders): the coloured frame with its
/// corner posts, the lit roof sign with chasing bulbs, the base with the prize door and coin slot, the glass
/// highlights, the lamp and back wall that light the inside, trims on the bin and round the chute's mouth,
/// the side rails the claw rides on with details on the moving motor, and the shadow under the claw.
/// </summary>
public static class ClawCabinetLook
{
    private const float Post = 0.14f;
    private const float GlassGap = 0.1f;

    private static readonly Color Frame = Palette.Accent;
    // The lit cabinet keeps the lighter orange and grape of its own; the UI's deep shades are made for letters.
    private static readonly Color FrameDeep = Color.FromHex("#e0553a");
    private static readonly Color Header = Color.FromHex("#9b7bff");
    private static readonly Color Trim = Palette.Sun;
    private static readonly Color Metal = Color.FromHex("#d9dde8");
    private static readonly Color Hole = Color.FromHex("#1c1626");
    private static readonly Color Lamp = Color.FromHex("#fff3d6");

    public static void Build(Runtime runtime, GameObject machineRoot)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(machineRoot);
        var look = new GameObject("CabinetLook", machineRoot);
        BuildPosts(look);
        BuildHeader(runtime, look);
        BuildBase(look);
        BuildGlassHighlights(look);
        BuildInterior(runtime, look);
        BuildBinTrim(look);
        BuildChuteMouth(look);
        BuildRails(look, machineRoot);
        BuildShadow(look, machineRoot);
    }

    // Outer corners of the glass box.
    private static Vector3 OuterMin => ClawSceneMachine.CabinetMin - new Vector3(GlassGap, 0, GlassGap);
    private static Vector3 OuterMax => ClawSceneMachine.CabinetMax + new Vector3(GlassGap, GlassGap, GlassGap);

    private static void BuildPosts(GameObject look)
    {
        var min = OuterMin;
        var max = OuterMax;
        var bottom = ClawSceneMachine.CabinetMin.Y - 0.05f;
        var height = max.Y - bottom;
        foreach (var x in new[] { min.X - Post / 2, max.X + Post / 2 })
        {
            foreach (var z in new[] { min.Z - Post / 2, max.Z + Post / 2 })
            {
                var centre = new Vector3(x, bottom + height / 2, z);
                Box(look, "Post", centre, new Vector3(Post, height, Post), FrameDeep);
                // A raised face a shade lighter on the two outer sides reads as a bevelled edge.
                var outX = x < 3 ? -1 : 1;
                var outZ = z < 0.5f ? -1 : 1;
                Box(look, "PostFace", centre + new Vector3(0, 0, outZ * (Post / 2 + 0.004f)), new Vector3(Post * 0.62f, height - 0.04f, 0.012f), Frame);
                Box(look, "PostSide", centre + new Vector3(outX * (Post / 2 + 0.004f), 0, 0), new Vector3(0.012f, height - 0.04f, Post * 0.62f), Frame);
            }
        }
    }

    // The sign runs across the top of the front, just over the roof line: low enough to stay in view under the coin
    // bar, high enough that the claw at the back of the machine still shows below it. The roof itself is left open
    // to the eye, as the player looks down into the machine.
    private static void BuildHeader(Runtime runtime, GameObject look)
    {
        var min = OuterMin - new Vector3(Post, 0, Post);
        var max = OuterMax + new Vector3(Post, 0, Post);
        const float bottom = 4.16f;
        const float top = 4.44f;
        var front = OuterMin.Z - 0.02f;
        var centre = new Vector3((min.X + max.X) / 2, (top + bottom) / 2, front - 0.06f);
        var width = max.X - min.X;
        Box(look, "Header", centre, new Vector3(width, top - bottom, 0.12f), Header);
        Rod(look, "HeaderLipTop", new Vector3(centre.X, top, front - 0.12f), width + 0.04f, 0.035f, Vector3.UnitX, Trim);
        Rod(look, "HeaderLipBottom", new Vector3(centre.X, bottom, front - 0.12f), width + 0.04f, 0.03f, Vector3.UnitX, Frame);
        // The roof's rim on the other three sides.
        Rod(look, "RoofRimBack", new Vector3(centre.X, OuterMax.Y, max.Z - Post / 2), width, 0.03f, Vector3.UnitX, Frame);
        foreach (var x in new[] { min.X + Post / 2, max.X - Post / 2 })
            Rod(look, "RoofRimSide", new Vector3(x, OuterMax.Y, (min.Z + max.Z) / 2), max.Z - min.Z - Post, 0.03f, Vector3.UnitZ, Frame);

        const float signWidth = 1.5f;
        const float signHeight = 0.2f;
        var signZ = front - 0.126f;
        var sign = Face(look, "RoofSign", new Vector3(centre.X, centre.Y, signZ), new Vector2(signWidth, signHeight));
        sign.Texture = runtime.Resources.LoadSprite("Art/claw/cabinet_sign");
        sign.Emission = new Color(0.35f, 0.3f, 0.25f);

        var lights = look.AddComponent<MarqueeLights>();
        lights.lit = new Color(1f, 0.85f, 0.35f);
        lights.resting = new Color(0.1f, 0.06f, 0.02f);
        const int perSide = 16;
        for (var i = 0; i < perSide; i++)
        {
            var x = centre.X - signWidth / 2 + (i + 0.5f) * signWidth / perSide;
            foreach (var dy in new[] { signHeight / 2 + 0.032f, -signHeight / 2 - 0.032f })
                lights.bulbs.Add(Sphere(look, "Bulb", new Vector3(x, centre.Y + dy, signZ - 0.004f), 0.016f, Color.FromHex("#fff0b0")));
        }
    }

    private static void BuildBase(GameObject look)
    {
        var min = OuterMin - new Vector3(Post, 0, Post);
        var max = OuterMax + new Vector3(Post, 0, Post);
        var top = ClawSceneMachine.CabinetMin.Y - 0.05f;
        const float bottom = 0.05f;
        var centre = new Vector3((min.X + max.X) / 2, (top + bottom) / 2, (min.Z + max.Z) / 2);
        var width = max.X - min.X;
        Box(look, "Base", centre, new Vector3(width, top - bottom, max.Z - min.Z), Frame);
        Box(look, "KickPlate", new Vector3(centre.X, bottom + 0.06f, min.Z - 0.01f), new Vector3(width - 0.06f, 0.12f, 0.02f), Palette.Ink);
        Rod(look, "BaseLip", new Vector3(centre.X, top, min.Z), width + 0.04f, 0.035f, Vector3.UnitX, Trim);
        var front = min.Z - 0.012f;
        Box(look, "FrontPanel", new Vector3(centre.X, (top + bottom) / 2 + 0.05f, front), new Vector3(width - 0.22f, top - bottom - 0.34f, 0.02f), FrameDeep);

        // The prize door under the chute, dark inside with a tinted flap over its top half.
        var chuteX = (ClawSceneMachine.ChuteMin.X + ClawSceneMachine.ChuteMax.X) / 2;
        var door = new Vector3(chuteX, 0.5f, front - 0.012f);
        Box(look, "PrizeDoorFrame", door, new Vector3(0.46f, 0.4f, 0.02f), Trim);
        Box(look, "PrizeDoor", door - new Vector3(0, 0, 0.004f), new Vector3(0.38f, 0.32f, 0.02f), Hole);
        Box(look, "PrizeDoorFlap", door + new Vector3(0, 0.07f, -0.016f), new Vector3(0.36f, 0.15f, 0.008f), Palette.Sky.WithAlpha(0.55f));

        // The coin slot on the right: a plate, the slot, and a little lamp that says it takes coins.
        var slot = new Vector3(ClawSceneMachine.CabinetMax.X - 0.28f, 0.56f, front - 0.012f);
        Box(look, "CoinPlate", slot, new Vector3(0.2f, 0.3f, 0.02f), Metal);
        Box(look, "CoinSlot", slot + new Vector3(0, 0.05f, -0.012f), new Vector3(0.03f, 0.1f, 0.01f), Hole);
        var lamp = Sphere(look, "CoinLamp", slot + new Vector3(0, -0.08f, -0.014f), 0.022f, Palette.Mint);
        lamp.Emission = new Color(0.15f, 0.5f, 0.35f);
    }

    private static void BuildGlassHighlights(GameObject look)
    {
        var front = OuterMin.Z - 0.004f;
        var streak = new Color(1, 1, 1, 0.14f);
        var glint = new Color(0.25f, 0.25f, 0.25f);
        Streak(look, new Vector3(2.42f, 3.45f, front), new Vector3(0.09f, 1.1f, 0.004f), 24, streak, glint);
        Streak(look, new Vector3(2.62f, 3.3f, front), new Vector3(0.035f, 0.8f, 0.004f), 24, streak, glint);
        Streak(look, new Vector3(3.55f, 1.75f, front), new Vector3(0.05f, 0.5f, 0.004f), 24, streak with { A = 0.1f }, glint);
        // The glass's top edge catches the lamp.
        var edge = Box(look, "GlassTopEdge", new Vector3((OuterMin.X + OuterMax.X) / 2, ClawSceneMachine.CabinetMax.Y - 0.02f, front),
            new Vector3(OuterMax.X - OuterMin.X, 0.015f, 0.004f), new Color(1, 1, 1, 0.35f));
        edge.Emission = glint;
    }

    private static void BuildInterior(Runtime runtime, GameObject look)
    {
        var min = ClawSceneMachine.CabinetMin;
        var max = ClawSceneMachine.CabinetMax;
        var back = Face(look, "BackWall", new Vector3((min.X + max.X) / 2, (min.Y + max.Y) / 2, max.Z - 0.01f), new Vector2(max.X - min.X, max.Y - min.Y));
        back.Texture = runtime.Resources.LoadSprite("Art/claw/cabinet_back");
        back.Emission = new Color(0.12f, 0.1f, 0.16f);

        // The lamp under the roof, behind the sign, that lights everything inside.
        var lamp = Box(look, "Lamp", new Vector3((min.X + max.X) / 2, max.Y - 0.04f, min.Z + 0.08f), new Vector3(max.X - min.X - 0.1f, 0.035f, 0.06f), Lamp);
        lamp.Emission = new Color(0.8f, 0.75f, 0.6f);
        foreach (var x in new[] { min.X + 0.03f, max.X - 0.03f })
        {
            var strip = Box(look, "SideLamp", new Vector3(x, (min.Y + max.Y) / 2 + 0.3f, max.Z - 0.04f), new Vector3(0.03f, max.Y - min.Y - 0.9f, 0.03f), Lamp);
            strip.Emission = new Color(0.6f, 0.5f, 0.7f);
        }
    }

    // The bin shows as a low coloured tub (the tall walls that keep balls in stay clear glass) with a rounded rim.
    private static void BuildBinTrim(GameObject look)
    {
        const float inner = ClawSceneMachine.InnerWallThickness;
        const float outer = ClawSceneMachine.OuterWallThickness;
        const float tub = 0.3f;
        var min = ClawSceneMachine.BinMin;
        var max = ClawSceneMachine.BinMax;
        var y = min.Y + tub;
        var mid = min.Y + tub / 2;
        // Wall centres: the walls facing the chute side are thinner than the two against the glass.
        var (left, right) = (min.X - inner / 2, max.X + outer / 2);
        var (near, far) = (min.Z - inner / 2, max.Z + outer / 2);
        var (x0, x1) = (min.X - inner, max.X + outer);
        var (z0, z1) = (min.Z - inner, max.Z + outer);
        var tubColor = Color.FromHex("#3d86e0");
        Box(look, "TubFront", new Vector3((x0 + x1) / 2, mid, near), new Vector3(x1 - x0, tub, inner - 0.01f), tubColor);
        Box(look, "TubBack", new Vector3((x0 + x1) / 2, mid, far), new Vector3(x1 - x0, tub, outer - 0.02f), tubColor);
        Box(look, "TubLeft", new Vector3(left, mid, (z0 + z1) / 2), new Vector3(inner - 0.01f, tub, z1 - z0), tubColor);
        Box(look, "TubRight", new Vector3(right, mid, (z0 + z1) / 2), new Vector3(outer - 0.02f, tub, z1 - z0), tubColor);
        Rod(look, "BinTrimFront", new Vector3((x0 + x1) / 2, y, near), x1 - x0, 0.03f, Vector3.UnitX, Trim);
        Rod(look, "BinTrimBack", new Vector3((x0 + x1) / 2, y, far), x1 - x0, 0.03f, Vector3.UnitX, Trim);
        Rod(look, "BinTrimLeft", new Vector3(left, y, (z0 + z1) / 2), z1 - z0, 0.03f, Vector3.UnitZ, Trim);
        Rod(look, "BinTrimRight", new Vector3(right, y, (z0 + z1) / 2), z1 - z0, 0.03f, Vector3.UnitZ, Trim);
    }

    // A glowing ring round the chute's mouth and a dark well inside, so the goal is plain from the front.
    private static void BuildChuteMouth(GameObject look)
    {
        var min = ClawSceneMachine.ChuteMin;
        var max = ClawSceneMachine.ChuteMax;
        var y = max.Y + 0.01f;
        var glow = new Color(0.45f, 0.32f, 0.05f);
        var rods = new[]
        {
            Rod(look, "ChuteRimFront", new Vector3((min.X + max.X) / 2, y, min.Z + 0.02f), max.X - min.X, 0.025f, Vector3.UnitX, Trim),
            Rod(look, "ChuteRimBack", new Vector3((min.X + max.X) / 2, y, max.Z + 0.02f), max.X - min.X + 0.06f, 0.025f, Vector3.UnitX, Trim),
            Rod(look, "ChuteRimLeft", new Vector3(min.X + 0.02f, y, (min.Z + max.Z) / 2), max.Z - min.Z, 0.025f, Vector3.UnitZ, Trim),
            Rod(look, "ChuteRimRight", new Vector3(max.X + 0.02f, y, (min.Z + max.Z) / 2), max.Z - min.Z + 0.06f, 0.025f, Vector3.UnitZ, Trim),
        };
        foreach (var rod in rods) rod.Emission = glow;
        var well = new GameObject("ChuteWell", look);
        well.Transform.Position = new Vector3((min.X + max.X) / 2, min.Y + 0.35f, (min.Z + max.Z) / 2);
        var dark = well.AddComponent<MeshRenderer>();
        dark.Shape = PrimitiveShape.Plane;
        dark.Size = new Vector3(max.X - min.X - 0.02f, 0, max.Z - min.Z - 0.02f);
        dark.Color = Hole;
    }

    private static void BuildRails(GameObject look, GameObject machineRoot)
    {
        var min = ClawSceneMachine.CabinetMin;
        var max = ClawSceneMachine.CabinetMax;
        var y = ClawSceneClaw.RailHeight + 0.02f;
        foreach (var x in new[] { min.X + 0.035f, max.X - 0.035f })
        {
            Rod(look, "SideRail", new Vector3(x, y, (min.Z + max.Z) / 2), max.Z - min.Z, 0.022f, Vector3.UnitZ, Metal);
            foreach (var z in new[] { min.Z + 0.03f, max.Z - 0.03f })
                Box(look, "RailBracket", new Vector3(x, y + 0.15f, z), new Vector3(0.05f, 0.32f, 0.05f), Palette.InkSoft);
        }

        // Riders at both ends of the moving rail, sitting on the side rails.
        if (machineRoot.Find("OverHeadMotorRailSystem") is { } rail)
        {
            foreach (var x in new[] { min.X + 0.035f, max.X - 0.035f })
            {
                var rider = Box(rail, "Rider", Vector3.Zero, new Vector3(0.09f, 0.07f, 0.12f), Header);
                rider.GameObject.Transform.Position = new Vector3(x, y, rail.Transform.Position.Z);
            }
        }

        // The motor block: a cap, cooling fins and a lamp that glows while it waits.
        if (machineRoot.Find("TopMainMotor") is { } motor)
        {
            Box(motor, "MotorCap", new Vector3(0, 0.06f, 0), new Vector3(0.13f, 0.03f, 0.13f), FrameDeep);
            for (var i = -1; i <= 1; i++)
                Box(motor, "MotorFin", new Vector3(i * 0.035f, 0, -0.082f), new Vector3(0.012f, 0.07f, 0.008f), Palette.Ink);
            var light = Sphere(motor, "MotorLamp", new Vector3(0.055f, 0.03f, -0.082f), 0.012f, Palette.Mint);
            light.Emission = new Color(0.2f, 0.6f, 0.45f);
        }
    }

    private static void BuildShadow(GameObject look, GameObject machineRoot)
    {
        if (machineRoot.Find("ClawHolder") is not { } claw) return;
        var spot = new GameObject("ClawShadow", look);
        var shadow = spot.AddComponent<ClawShadow>();
        shadow.claw = claw.Transform;
        shadow.outer = Disc(spot, "Soft", shadow.outerRadius, new Color(0.03f, 0.01f, 0.06f, 0.3f));
        shadow.inner = Disc(spot, "Core", shadow.innerRadius, new Color(0.03f, 0.01f, 0.06f, 0.5f));
    }

    private static MeshRenderer Disc(GameObject parent, string name, float radius, Color color)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cylinder;
        r.Radius = radius;
        r.Height = 0.004f;
        r.Color = color;
        return r;
    }

    private static void Streak(GameObject look, Vector3 position, Vector3 size, float tiltDegrees, Color color, Color glint)
    {
        var streak = Box(look, "GlassStreak", position, size, color);
        streak.Emission = glint;
        streak.GameObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltDegrees * MathF.PI / 180f);
    }

    private static MeshRenderer Box(GameObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Size = size;
        r.Color = color;
        return r;
    }

    private static MeshRenderer Sphere(GameObject parent, string name, Vector3 position, float radius, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.Radius = radius;
        r.Color = color;
        return r;
    }

    /// <summary>A capsule lying along <paramref name="axis"/>: a trim or rail with rounded ends.</summary>
    private static MeshRenderer Rod(GameObject parent, string name, Vector3 position, float length, float radius, Vector3 axis, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.Rotation = axis == Vector3.UnitX
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)
            : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Capsule;
        r.Radius = radius;
        r.Height = length + 2 * radius;
        r.Color = color;
        return r;
    }

    /// <summary>A flat picture facing the player (towards −z), upright as the player sees it.</summary>
    private static MeshRenderer Face(GameObject parent, string name, Vector3 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        // Turned half round in its own plane first (stood up as it is, the picture would read upside down), and
        // mirrored, because the claw scene's camera mirrors its view so that x runs left to right.
        go.Transform.Rotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Plane;
        r.Size = new Vector3(size.X, 0, size.Y);
        r.Color = Color.White;
        r.MirrorTexture = true;
        return r;
    }
}
