/*
 * Checks what Scene3D.Collect takes from a runtime: the camera, the lights, and the shown meshes
 * split into opaque and transparent lists. One test builds a small world with hidden, see-through
 * and nested objects, collects it, then hides a branch and collects again into the same Scene3D.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Rendering3D;

public class Scene3DTests
{
    private static MeshRenderer Solid(GameObject go, Color color, Vector3 center = default)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Color = color;
        r.Center = center;
        return r;
    }

    [Fact]
    public void Collect_gathers_what_is_shown_with_world_matrices_and_glass_far_to_near()
    {
        var runtime = new Runtime(Path.GetTempPath(), seed: 1);
        var machine = new GameObject(runtime, "Machine");
        machine.Transform.Position = new Vector3(10, 0, 0);
        machine.Transform.LocalScale = new Vector3(2, 2, 2);
        var body = Solid(machine, Color.Red);
        var knob = Solid(new GameObject("Knob", machine), Color.White, center: new Vector3(0, 1, 0));
        var hiddenPanel = new GameObject("Panel", machine);
        // Is active itself, so only its hidden parent can keep it out.
        Solid(new GameObject("Inside", hiddenPanel), Color.Cyan);
        hiddenPanel.SetActive(false);
        Solid(new GameObject("Ghost", machine), Color.Black).Visible = false;
        // Created before the farther glass, so creation order would fail the test. From the eye at
        // z = 5 the distances are 3 and 10.
        var nearGlass = Solid(new GameObject(runtime, "NearGlass"), Color.White.WithAlpha(0.3f));
        nearGlass.Transform.Position = new Vector3(0, 0, 2);
        var farGlass = Solid(new GameObject(runtime, "FarGlass"), Color.White.WithAlpha(0.3f));
        farGlass.Transform.Position = new Vector3(0, 0, -5);
        var eye = new GameObject(runtime, "Eye");
        eye.Transform.Position = new Vector3(0, 0, 5);
        var main = eye.AddComponent<Camera3D>();
        // A second camera, which must not replace the first.
        new GameObject(runtime, "Spare").AddComponent<Camera3D>();
        var sun = new GameObject(runtime, "Sun").AddComponent<Light3D>();

        var scene = new Scene3D();
        scene.Collect(runtime);

        Assert.Same(main, scene.Camera);
        Assert.Equal([sun], scene.Lights);
        Assert.Equal([body, knob], scene.Opaque.Select(i => i.Renderer));
        Assert.Equal(new Vector3(10, 2, 0), scene.Opaque[1].World.Translation); // centre offset scaled by the parent
        Assert.Equal([farGlass, nearGlass], scene.Transparent.Select(i => i.Renderer));

        machine.SetActive(false);
        // Collecting again must empty the lists first, or the old entries would remain.
        scene.Collect(runtime);
        Assert.Empty(scene.Opaque);
    }
}
