using System.Numerics;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Every quad of the UI pass through one shader: pictures and glyphs sampled from their texture, and plain
/// rectangles with rounded corners and an inner border drawn as a distance field, so edges are smooth without
/// multisampling. A rectangle's shape rides in its own vertices rather than in uniforms, so a screen of panels goes
/// to the driver in a few draws instead of two flushes a panel: the corners' offsets from the centre give the half
/// size, the normal's direction the radius (raylib keeps normals at unit length), and the depth, which the UI does
/// not use, the border's width and its colour's slot in a small palette of the frame's border colours.
/// </summary>
internal sealed class UiQuads : IDisposable
{
    private const int PaletteSize = 32;
    private const float BorderSteps = 64f; // a border's width is kept to 1/64 of a pixel
    private const float SlotStride = 65536f;
    // A rectangle samples no texture, so it joins whatever draw is open instead of starting one of its own.
    private const uint AnyTexture = 0;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 borderColors[32];
        out vec2 uv;
        out vec4 fill;
        flat out vec3 shape;
        flat out float border;
        flat out vec4 borderColor;
        void main() {
            uv = vertexTexCoord;
            fill = vertexColor;
            vec2 halfSize = abs(vertexTexCoord) - vec2(1.0);
            vec3 n = vertexNormal;
            shape = n.x == 0.0 ? vec3(0.0) : vec3(halfSize, n.z / n.x * halfSize.x);
            float code = vertexPosition.z;
            border = code >= 1.0 ? mod(code - 1.0, 65536.0) / 64.0 : 0.0;
            borderColor = borderColors[code >= 1.0 ? int((code - 1.0) / 65536.0) : 0];
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    // A zero half size is a textured quad. Colours arrive premultiplied; coverage scales all four channels.
    private const string FragmentShader = """
        #version 330
        in vec2 uv;
        in vec4 fill;
        flat in vec3 shape;
        flat in float border;
        flat in vec4 borderColor;
        uniform sampler2D texture0;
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
            float d = box(uv, shape.xy, shape.z);
            vec4 c = fill;
            if (border > 0.0) c = mix(borderColor, fill, clamp(0.5 - (d + border), 0.0, 1.0));
            finalColor = c * clamp(0.5 - d, 0.0, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _palette;
    private readonly Vector4[] _colors = new Vector4[PaletteSize];
    private readonly uint[] _keys = new uint[PaletteSize];
    private int _used;

    public UiQuads()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _palette = Raylib.GetShaderLocation(_shader, "borderColors");
    }

    /// <summary>Starts the UI pass; every quad until <see cref="End"/> goes through this shader.</summary>
    public void Begin()
    {
        Raylib.BeginShaderMode(_shader);
        _used = 0;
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
        var uv0 = new Vector2(source.X / w, source.Y / h);
        var uv1 = new Vector2((source.X + source.Width) / w, (source.Y + source.Height) / h);
        Quad(texture.Id, dest, uv0, uv1, Vector3.Zero, 0, tint);
    }

    /// <summary>A rectangle given in window pixels; radius and border are in pixels too.</summary>
    public void Rect(Rectangle r, float radius, float border, Color fill, Color borderColor)
    {
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        if (half.X <= 0 || half.Y <= 0) return;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var code = 0f;
        var steps = MathF.Round(border * BorderSteps);
        if (steps >= 1) code = 1 + Slot(borderColor) * SlotStride + Math.Min(steps, SlotStride - 1);
        // One pixel of margin leaves room for the smoothed edge; the texture coordinates are the offset from the centre.
        var e = half + Vector2.One;
        var centre = new Vector2(r.X, r.Y) + half;
        var area = new Rectangle(centre.X - e.X, centre.Y - e.Y, 2 * e.X, 2 * e.Y);
        Quad(AnyTexture, area, -e, e, new Vector3(half.X, half.Y, radius), code, fill);
    }

    // A border colour's slot this frame. A new colour joins the palette without a flush, as the quads already
    // waiting only read slots that do not change; a full palette is drawn out and started afresh.
    private int Slot(Color c)
    {
        var key = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
        for (var i = 0; i < _used; i++)
        {
            if (_keys[i] == key) return i;
        }
        if (_used == PaletteSize)
        {
            Rlgl.DrawRenderBatchActive();
            _used = 0;
        }
        _keys[_used] = key;
        _colors[_used] = new Vector4(c.R, c.G, c.B, c.A) / 255f;
        Raylib.SetShaderValueV(_shader, _palette, _colors, ShaderUniformDataType.Vec4, _used + 1);
        return _used++;
    }

    private static void Quad(uint texture, Rectangle dest, Vector2 uv0, Vector2 uv1, Vector3 shape, float code, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        if (texture != AnyTexture) Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(shape.X, shape.Y, shape.Z);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var (x0, y0, x1, y1) = (dest.X, dest.Y, dest.X + dest.Width, dest.Y + dest.Height);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex3f(x0, y0, code);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex3f(x0, y1, code);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex3f(x1, y1, code);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex3f(x1, y0, code);
        Rlgl.End();
        if (texture != AnyTexture) Rlgl.SetTexture(0);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
