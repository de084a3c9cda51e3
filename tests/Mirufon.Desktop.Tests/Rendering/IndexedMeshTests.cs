/*
 * Compares raylib's generated meshes with the indexed ones IndexedMesh makes from them: far fewer
 * vertices, but the same picture to the pixel. Each shape is generated twice, drawn once loose and
 * once indexed by the same Draw method, and the two pixel arrays are compared. All raylib work
 * runs inside window.Invoke, because the GL context belongs to that thread.
 */
using System.Numerics;
using Mirufon.Desktop.Rendering3D;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class IndexedMeshTests(RenderWindow window)
{
    private const int Size = 160;

    public static TheoryData<string> Shapes => new() { "sphere", "small sphere", "cylinder", "dome" };

    /// <summary>
    /// The last arm serves "dome" and would also take a name missing above, so a new shape needs
    /// its own arm.
    /// </summary>
    private static Mesh Loose(string shape) => shape switch
    {
        "sphere" => Raylib.GenMeshSphere(1, 24, 32),
        "small sphere" => Raylib.GenMeshSphere(1, 12, 16),
        "cylinder" => Raylib.GenMeshCylinder(1, 1, 32),
        _ => Raylib.GenMeshHemiSphere(1, 12, 32),
    };

    // Lit by the game's own shader and wrapped in a checker, so positions, normals and texture coordinates all show.
    [SkippableTheory]
    [MemberData(nameof(Shapes))]
    public void An_indexed_mesh_draws_the_very_pixels_of_the_loose_one_it_was_made_from(string shape)
    {
        var (looseCorners, indexedCorners, loose, indexed) = window.Invoke(() =>
        {
            var a = Loose(shape);
            // A freshly generated mesh goes in, so the loose one in a stays independent and each
            // is unloaded once.
            var b = IndexedMesh.Of(Loose(shape));
            var drawn = (a.VertexCount, b.VertexCount, Draw(a), Draw(b));
            Raylib.UnloadMesh(a);
            Raylib.UnloadMesh(b);
            return drawn;
        });

        Assert.True(indexedCorners * 3 < looseCorners, $"{indexedCorners} corners of {looseCorners}");
        // Without this, two all-black pictures would pass as equal.
        Assert.Contains(loose, c => c.R > 40); // the solid is in the picture at all
        Assert.Equal(loose, indexed);
    }

    /// <summary>
    /// Draws the mesh off screen with fixed camera, light and turn, so the mesh is the only thing
    /// that differs between two calls. The caller still owns the mesh.
    /// </summary>
    private static unsafe Raylib_cs.Color[] Draw(Mesh mesh)
    {
        using var shader = new LitShader();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var checker = Raylib.GenImageChecked(64, 64, 8, 8, Raylib_cs.Color.White, new Raylib_cs.Color(200, 40, 40, 255));
        var texture = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            var eye = new Vector3(0, 1.5f, 4);
            shader.SetLight(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), Vector3.One, new Vector3(0.35f), eye);
            shader.SetSurface(Vector3.Zero, mirrorTexture: false);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginMode3D(new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective));
            // System.Numerics and raylib lay matrices out the other way round, hence the
            // transpose.
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateFromYawPitchRoll(0.6f, 0.5f, 0)));
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var colors = Raylib.LoadImageColors(image);
            // The pixels are copied into a managed array because the raylib buffer is freed on the
            // next line.
            var pixels = new ReadOnlySpan<Raylib_cs.Color>(colors, Size * Size).ToArray();
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
            return pixels;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadTexture(texture);
            // Only the map array is freed here: the texture is unloaded above and the shader by
            // its using, whereas UnloadMaterial would release those a second time.
            Raylib.MemFree(material.Maps);
        }
    }
}
