using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Content;
using Mirufon.Game.Title;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The claw machine scene "Scene1": the machine object "ClawMachine_RedAndBlue" with its controller, the text
/// lookup and the ball spawner; the solid machine and its sensors; the claw; the camera and light; the controls.
/// </summary>
public static class ClawSceneBuilder
{
    public const int PhysicsSubsteps = 1;
    public const float LowestClawHeight = 2.05f;

    // Front and a little above, as a player stands at the machine; aimed low so the machine sits in the upper screen.
    public static readonly Vector3 CameraPosition = new(2.955f, 6.9f, -8.6f);
    public static readonly Vector3 CameraTarget = new(2.955f, 1.0f, 0.45f);

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        BallTemplates.Register(runtime.Resources);
        runtime.Physics.Substeps = PhysicsSubsteps;

        var root = new GameObject(runtime, Manager_ClawMovement.ObjectName);
        var manager = root.AddComponent<Manager_ClawMovement>();
        // Low enough that the open fingers reach below the top balls' middles in this bin.
        manager.LimitY = LowestClawHeight;
        var prizes = runtime.Resources.Load<Data>(ContentPaths.PrizeTable) ?? new Data();
        manager.DataScriptable = prizes;
        manager.PrizeSaveDatas = PrizeSaveDataTable.Unnumbered(prizes.param.Count);

        var language = root.AddComponent<LanguageSetting>();
        language.DataScriptable = prizes;
        language.LanguageDataScriptable = runtime.Resources.Load<LanguageData>(ContentPaths.LanguageTable) ?? new LanguageData();
        manager.languageSetting = language;
        manager.prizeCreate = root.AddComponent<PrizeCreate>();
        root.AddComponent<ClawButtonKeys>().manager = manager;

        ClawSceneMachine.Build(root, manager);
        root.AddComponent<SqueezeGuard>();
        ClawSceneClaw.Build(root, manager);
        ClawCabinetLook.Build(runtime, root);
        BuildView(runtime);
        ClawSceneUi.Build(runtime, manager);

        // The coin panel's accepting button asks for the grant, which arrives a frame later.
        var grant = root.AddComponent<CoinGrant>();
        grant.managerClawMachine = manager;
        ClawScenePanels.ButtonAt(manager.CoinPlusConfPanel, 2).OnClick.AddPersistentListener(grant.PlucCoinCheck);
    }

    private static void BuildView(Runtime runtime)
    {
        var camera = new GameObject(runtime, "Main Camera");
        camera.Transform.Position = CameraPosition;
        var view = camera.AddComponent<Camera3D>();
        view.Target = CameraTarget;
        view.FieldOfView = 42f;
        // Our world reads x from left to right as the player looks in along +z.
        view.MirrorX = true;

        var light = new GameObject(runtime, "Directional Light");
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.35f, -0.9f, 0);
        var sun = light.AddComponent<Light3D>();
        sun.Color = new Color(1f, 0.97f, 0.92f);
        sun.Ambient = new Color(0.42f, 0.4f, 0.48f);
    }
}
