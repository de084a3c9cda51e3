using System.Numerics;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering3D;

/// <summary>
/// Raylib makes its round meshes as loose triangles, every corner its own vertex. The same triangles indexed over
/// their shared corners draw the very same pixels with about a sixth of the vertices to shade, which is most of what
/// a software GL driver spends on the claw machine's balls, bulbs and rails.
/// </summary>
internal static class IndexedMesh
{
    /// <summary>An indexed copy of <paramref name="loose"/> (position, normal and texture coordinate), which it frees.</summary>
    public static unsafe Mesh Of(Mesh loose)
    {
        var corners = new Dictionary<Corner, ushort>();
        var unique = new List<Corner>();
        var order = new ushort[loose.VertexCount];
        for (var i = 0; i < loose.VertexCount; i++)
        {
            var corner = new Corner(
                new Vector3(loose.Vertices[3 * i], loose.Vertices[3 * i + 1], loose.Vertices[3 * i + 2]),
                new Vector3(loose.Normals[3 * i], loose.Normals[3 * i + 1], loose.Normals[3 * i + 2]),
                new Vector2(loose.TexCoords[2 * i], loose.TexCoords[2 * i + 1]));
            if (!corners.TryGetValue(corner, out var index))
            {
                // More corners than a 16-bit index reaches: keep the loose mesh as it is.
                if (unique.Count > ushort.MaxValue) return loose;
                index = (ushort)unique.Count;
                corners.Add(corner, index);
                unique.Add(corner);
            }
            order[i] = index;
        }

        var mesh = new Mesh(unique.Count, loose.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < unique.Count; i++)
        {
            positions[i] = unique[i].Position;
            normals[i] = unique[i].Normal;
            uvs[i] = unique[i].Uv;
        }
        order.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        Raylib.UnloadMesh(loose);
        return mesh;
    }

    // Kept as bits, so only corners that are truly the same are joined (0 and -0 stay apart).
    private readonly record struct Corner(int Px, int Py, int Pz, int Nx, int Ny, int Nz, int U, int V)
    {
        public Corner(Vector3 p, Vector3 n, Vector2 uv)
            : this(Bits(p.X), Bits(p.Y), Bits(p.Z), Bits(n.X), Bits(n.Y), Bits(n.Z), Bits(uv.X), Bits(uv.Y))
        {
        }

        public Vector3 Position => new(Float(Px), Float(Py), Float(Pz));

        public Vector3 Normal => new(Float(Nx), Float(Ny), Float(Nz));

        public Vector2 Uv => new(Float(U), Float(V));

        private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

        private static float Float(int bits) => BitConverter.Int32BitsToSingle(bits);
    }
}
