using System.Numerics;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering3D;

/// <summary>
/// Draws the scene's 3D view behind the UI, inside the canvas area: opaque solids first, then
/// see-through ones far to near without writing depth. A scene without a camera has no 3D view.
/// </summary>
internal sealed unsafe class ScenePass3D : IDisposable
{
    private const float Near = 0.05f;
    private const float Far = 500f;
    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    // What the view shows where no solid is, and the light of a scene that sets none.
    private static readonly Raylib_cs.Color Backdrop = new(38, 42, 56, 255);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));

    private readonly Scene3D _scene = new();
    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly SpriteTextures _textures = new();
    private Material _material;
    private Raylib_cs.Texture2D _plainTexture;

    public ScenePass3D()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _plainTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public void Draw(Runtime runtime, CanvasView view)
    {
        _scene.Collect(runtime);
        if (_scene.Camera is not { } camera) return;

        var area = view.Area;
        Raylib.DrawRectangleRec(area, Backdrop);
        Rlgl.DrawRenderBatchActive();

        var x = (int)MathF.Round(area.X);
        var y = (int)MathF.Round(area.Y);
        var w = (int)MathF.Round(area.Width);
        var h = (int)MathF.Round(area.Height);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // The viewport counts from the bottom of the window.
        Rlgl.Viewport(x, Raylib.GetRenderHeight() - (y + h), w, h);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, w / (double)Math.Max(1, h), Near, Far);
        // A mirrored view turns every triangle's winding round, so the other faces are culled.
        if (camera.MirrorX) projection = Raymath.MatrixMultiply(projection, Raymath.MatrixScale(-1, 1, 1));
        Rlgl.SetCullFace(camera.MirrorX ? FrontFaces : BackFaces);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(camera.Position, camera.LookAt, camera.Up));
        Rlgl.EnableDepthTest();

        var light = _scene.Lights.Count > 0 ? _scene.Lights[0] : null;
        _shader.SetLight(
            light is null ? DefaultLightDirection : Vector3.Normalize(light.Direction),
            light is null ? Vector3.One : Rgb(light.Color),
            light is null ? new Vector3(0.35f) : Rgb(light.Ambient),
            camera.Position);

        // By index: a foreach over the read-only lists would box their enumerators every frame.
        var opaque = _scene.Opaque;
        for (var i = 0; i < opaque.Count; i++) DrawItem(opaque[i]);
        Rlgl.DisableDepthMask();
        var transparent = _scene.Transparent;
        for (var i = 0; i < transparent.Count; i++) DrawItem(transparent[i]);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(BackFaces);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private void DrawItem(RenderItem3D item)
    {
        var renderer = item.Renderer;
        var c = renderer.Color;
        var albedo = _material.Maps + (int)MaterialMapIndex.Albedo;
        albedo->Color = new Raylib_cs.Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        albedo->Texture = renderer.Texture is { } sprite && _textures.Get(sprite.FilePath) is { } texture ? texture : _plainTexture;
        _shader.SetSurface(Rgb(renderer.Emission), renderer.MirrorTexture);
        foreach (var (mesh, local) in _meshes.Parts(item.Renderer))
        {
            // Raylib's matrices are the transpose of System.Numerics'.
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(local * item.World));
        }
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _shader.Dispose();
        // The default material's own texture belongs to raylib; only the array of maps is ours to free.
        Raylib.MemFree(_material.Maps);
    }
}
