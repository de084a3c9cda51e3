using System.Numerics;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Every quad of the UI pass through one shader: pictures and glyphs sampled from their texture, and plain
/// rectangles with rounded corners and an inner border drawn as a distance field, so edges are smooth without
/// multisampling. A rectangle's shape rides in its vertices rather than in uniforms (the corners' offsets from the
/// centre give the half size, the normal's direction the radius, as raylib keeps normals at unit length), so a
/// screen of panels goes to the driver in a few draws instead of two flushes a panel; only a change of border
/// (width or colour) flushes.
/// </summary>
internal sealed class UiQuads : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 fill;
        flat out vec3 shape;
        void main() {
            uv = vertexTexCoord;
            fill = vertexColor;
            vec2 halfSize = abs(vertexTexCoord) - vec2(1.0);
            vec3 n = vertexNormal;
            shape = n.x == 0.0 ? vec3(0.0) : vec3(sign(n.x) * halfSize.x, halfSize.y, n.z / abs(n.x) * halfSize.x);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A zero half width is a textured quad; a negative one marks a rectangle with the current border.
    // Colours arrive premultiplied; coverage scales all four channels.
    private const string FragmentShader = """
        #version 330
        in vec2 uv;
        in vec4 fill;
        flat in vec3 shape;
        uniform sampler2D texture0;
        uniform float border;
        uniform vec4 borderColor;
        out vec4 finalColor;
        float box(vec2 p, vec2 b, float r) {
            vec2 q = abs(p) - b + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        void main() {
            if (shape.x == 0.0) {
                finalColor = texture(texture0, uv) * fill;
                return;
            }
            float d = box(uv, vec2(abs(shape.x), shape.y), shape.z);
            vec4 c = fill;
            if (shape.x < 0.0) c = mix(borderColor, fill, clamp(0.5 - (d + border), 0.0, 1.0));
            finalColor = c * clamp(0.5 - d, 0.0, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _border;
    private readonly int _borderColor;
    private (float Width, uint Rgba) _borderSet;

    public UiQuads()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _border = Raylib.GetShaderLocation(_shader, "border");
        _borderColor = Raylib.GetShaderLocation(_shader, "borderColor");
    }

    /// <summary>Starts the UI pass; every quad until <see cref="End"/> goes through this shader.</summary>
    public void Begin()
    {
        Raylib.BeginShaderMode(_shader);
        _borderSet = (-1f, 0);
    }

    public void End()
    {
        Raylib.EndShaderMode();
        // Whatever raylib draws next expects its own normal.
        Rlgl.Normal3f(0, 0, 1);
    }

    /// <summary>A texture's <paramref name="source"/> pixels stretched over <paramref name="dest"/> (window pixels).</summary>
    public void Picture(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        float w = Math.Max(1, texture.Width), h = Math.Max(1, texture.Height);
        Quad(texture.Id, dest, new Vector2(source.X / w, source.Y / h), new Vector2((source.X + source.Width) / w, (source.Y + source.Height) / h), Vector3.Zero, tint);
    }

    /// <summary>A rectangle given in window pixels; radius and border are in pixels too.</summary>
    public void Rect(Rectangle r, float radius, float border, Color fill, Color borderColor)
    {
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        if (half.X <= 0 || half.Y <= 0) return;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var bordered = border > 0f;
        var rgba = (uint)(borderColor.R << 24 | borderColor.G << 16 | borderColor.B << 8 | borderColor.A);
        if (bordered && _borderSet != (border, rgba))
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShaderValue(_shader, _border, border, ShaderUniformDataType.Float);
            var bc = new Vector4(borderColor.R, borderColor.G, borderColor.B, borderColor.A) / 255f;
            Raylib.SetShaderValue(_shader, _borderColor, bc, ShaderUniformDataType.Vec4);
            _borderSet = (border, rgba);
        }
        // One pixel of margin leaves room for the smoothed edge; the texture coordinates are the offset from the centre.
        var e = half + Vector2.One;
        var centre = new Vector2(r.X, r.Y) + half;
        var area = new Rectangle(centre.X - e.X, centre.Y - e.Y, 2 * e.X, 2 * e.Y);
        Quad(Rlgl.GetTextureIdDefault(), area, -e, e, new Vector3(bordered ? -half.X : half.X, half.Y, radius), fill);
    }

    private static void Quad(uint texture, Rectangle dest, Vector2 uv0, Vector2 uv1, Vector3 shape, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(shape.X, shape.Y, shape.Z);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var (x0, y0, x1, y1) = (dest.X, dest.Y, dest.X + dest.Width, dest.Y + dest.Height);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
