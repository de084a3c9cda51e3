using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// What the 3D view shows this frame, gathered from the shown objects of the scene: the main camera (the
/// first enabled <see cref="Camera3D"/> in tree order), the lights, and the visible renderers, opaque ones
/// in tree order and see-through ones from far to near so they blend correctly. A host keeps one and
/// collects into it every frame.
/// </summary>
public sealed class Scene3D
{
    private readonly List<RenderItem3D> _opaque = [];
    private readonly List<RenderItem3D> _transparent = [];
    private readonly List<Light3D> _lights = [];

    public Camera3D? Camera { get; private set; }
    public IReadOnlyList<Light3D> Lights => _lights;
    public IReadOnlyList<RenderItem3D> Opaque => _opaque;
    public IReadOnlyList<RenderItem3D> Transparent => _transparent;

    public void Collect(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Camera = null;
        _lights.Clear();
        _opaque.Clear();
        _transparent.Clear();
        foreach (var root in runtime.Roots) Walk(root);
        if (Camera is { } camera)
        {
            var eye = camera.Position;
            _transparent.Sort((a, b) => DistanceSquared(b, eye).CompareTo(DistanceSquared(a, eye)));
        }
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer { Visible: true } r:
                    (r.IsTransparent ? _transparent : _opaque).Add(new RenderItem3D(r, r.WorldMatrix));
                    break;
                case Camera3D camera:
                    Camera ??= camera;
                    break;
                case Light3D light:
                    _lights.Add(light);
                    break;
            }
        }
        foreach (var child in go.Children) Walk(child);
    }

    private static float DistanceSquared(RenderItem3D item, Vector3 eye) =>
        Vector3.DistanceSquared(item.World.Translation, eye);
}
