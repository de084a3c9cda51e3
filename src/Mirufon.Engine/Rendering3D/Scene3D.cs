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
    private readonly Comparison<RenderItem3D> _farToNear;
    private Vector3 _eye;

    public Scene3D() => _farToNear = (a, b) => DistanceSquared(b, _eye).CompareTo(DistanceSquared(a, _eye));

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
        // By index, and with the one comparison made up front: this runs every frame over a few hundred
        // objects, and boxed enumerators or a fresh closure would each be garbage.
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
        if (Camera is { } camera)
        {
            _eye = camera.Position;
            _transparent.Sort(_farToNear);
        }
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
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
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i]);
    }

    private static float DistanceSquared(RenderItem3D item, Vector3 eye) =>
        Vector3.DistanceSquared(item.World.Translation, eye);
}
