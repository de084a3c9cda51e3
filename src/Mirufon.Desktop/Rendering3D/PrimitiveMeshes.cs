using System.Numerics;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering3D;

/// <summary>
/// Unit meshes for the primitive shapes, built once, and the parts and local matrices that size
/// each shape from its renderer. Raylib's cylinder and dome stand on y = 0, so they are shifted to
/// be centred.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh _box = Raylib.GenMeshCube(1, 1, 1);
    private readonly Mesh _sphere = IndexedMesh.Of(Raylib.GenMeshSphere(1, 24, 32));

    // Balls and bulbs are a few pixels across; a quarter of the triangles looks the same there and keeps
    // 150 balls cheap for a software GL driver.
    private readonly Mesh _smallSphere = IndexedMesh.Of(Raylib.GenMeshSphere(1, 12, 16));
    private const float SmallSphereRadius = 0.1f;
    private readonly Mesh _cylinder = IndexedMesh.Of(Raylib.GenMeshCylinder(1, 1, 32));
    private readonly Mesh _dome = IndexedMesh.Of(Raylib.GenMeshHemiSphere(1, 12, 32));
    private readonly Mesh _plane = Raylib.GenMeshPlane(1, 1, 1, 1);

    // The parts of the shape asked for last; a capsule has the most. Filled again by every call, so a frame
    // of a few hundred solids makes no garbage.
    private readonly (Mesh Mesh, Matrix4x4 Local)[] _parts = new (Mesh, Matrix4x4)[3];

    /// <summary>
    /// The meshes that make up a renderer's shape, each with its matrix in the renderer's local space; valid
    /// until the next call.
    /// </summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Local)> Parts(MeshRenderer r)
    {
        switch (r.Shape)
        {
            case PrimitiveShape.Box:
                _parts[0] = (_box, Matrix4x4.CreateScale(r.Size));
                return _parts.AsSpan(0, 1);
            case PrimitiveShape.Sphere:
                _parts[0] = (r.Radius < SmallSphereRadius ? _smallSphere : _sphere, Matrix4x4.CreateScale(r.Radius));
                return _parts.AsSpan(0, 1);
            case PrimitiveShape.Cylinder:
                _parts[0] = (_cylinder, Centred(r.Radius, r.Height));
                return _parts.AsSpan(0, 1);
            case PrimitiveShape.Capsule:
                var body = MathF.Max(0, r.Height - 2 * r.Radius);
                _parts[0] = (_cylinder, Centred(r.Radius, body));
                _parts[1] = (_dome, Matrix4x4.CreateScale(r.Radius) * Matrix4x4.CreateTranslation(0, body / 2, 0));
                _parts[2] = (_dome, Matrix4x4.CreateScale(r.Radius) * Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -body / 2, 0));
                return _parts.AsSpan(0, 3);
            case PrimitiveShape.Plane:
                _parts[0] = (_plane, Matrix4x4.CreateScale(r.Size.X, 1, r.Size.Z));
                return _parts.AsSpan(0, 1);
            default:
                return [];
        }
    }

    private static Matrix4x4 Centred(float radius, float height) =>
        Matrix4x4.CreateTranslation(0, -0.5f, 0) * Matrix4x4.CreateScale(radius, height, radius);

    public void Dispose()
    {
        Raylib.UnloadMesh(_box);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_smallSphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_dome);
        Raylib.UnloadMesh(_plane);
    }
}
