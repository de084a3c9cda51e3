/*
 * Draws one rectangle per call. The constructor compiles the shader and looks up its uniforms;
 * Draw then sets the shape as uniforms and submits a single quad whose texture coordinates are
 * pixel offsets from the rectangle's centre. The fragment shader turns each offset into a signed
 * distance from the rounded edge, and that distance into coverage. Fill and border colours must
 * already be premultiplied.
 */
using System.Numerics;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Plain rectangles, with rounded corners and an inner border drawn by a distance-field shader so
/// the edges are smooth without multisampling. Square borderless ones go through the batch as is.
/// </summary>
internal sealed class RoundedRects : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 local;
        out vec4 fill;
        void main() {
            local = vertexTexCoord;
            fill = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Colours arrive premultiplied; coverage scales all four channels.
    private const string FragmentShader = """
        #version 330
        in vec2 local;
        in vec4 fill;
        uniform vec2 halfSize;
        uniform float radius;
        uniform float border;
        uniform vec4 borderColor;
        out vec4 finalColor;
        float box(vec2 p, vec2 b, float r) {
            vec2 q = abs(p) - b + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        void main() {
            float d = box(local, halfSize, radius);
            vec4 c = fill;
            if (border > 0.0) c = mix(borderColor, fill, clamp(0.5 - (d + border), 0.0, 1.0));
            finalColor = c * clamp(0.5 - d, 0.0, 1.0);
        }
        """;

    private readonly Shader _shader;
    /// <summary>
    /// Locations of the uniforms in the shader, not their values.
    /// </summary>
    private readonly int _halfSize;
    private readonly int _radius;
    private readonly int _border;
    private readonly int _borderColor;

    public RoundedRects()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _halfSize = Raylib.GetShaderLocation(_shader, "halfSize");
        _radius = Raylib.GetShaderLocation(_shader, "radius");
        _border = Raylib.GetShaderLocation(_shader, "border");
        _borderColor = Raylib.GetShaderLocation(_shader, "borderColor");
    }

    /// <summary>Draws a rectangle given in window pixels; radius and border are in pixels too.</summary>
    public void Draw(Rectangle r, float radius, float border, Color fill, Color borderColor)
    {
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        // No corner can exceed half the shorter side: a 100 by 40 rectangle asked for radius 30
        // gets 20. A negative width or height makes Clamp throw.
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        if (radius < 0.5f && border <= 0f)
        {
            Raylib.DrawRectangleRec(r, fill);
            return;
        }
        Raylib.BeginShaderMode(_shader);
        // Uniforms hold for a whole batch, so each shape is drawn out by EndShaderMode before
        // another call can change them.
        Raylib.SetShaderValue(_shader, _halfSize, half, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _border, border, ShaderUniformDataType.Float);
        // The fill is normalised as a vertex colour, but a uniform is passed as is, so bytes
        // become 0 to 1 here.
        var bc = new Vector4(borderColor.R, borderColor.G, borderColor.B, borderColor.A) / 255f;
        Raylib.SetShaderValue(_shader, _borderColor, bc, ShaderUniformDataType.Vec4);

        // One pixel of margin leaves room for the smoothed edge.
        var centre = new Vector2(r.X, r.Y) + half;
        var e = half + Vector2.One;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        // Top left, bottom left, bottom right, top right: the winding that raylib's back-face
        // culling keeps.
        Corner(centre, -e.X, -e.Y);
        Corner(centre, -e.X, e.Y);
        Corner(centre, e.X, e.Y);
        Corner(centre, e.X, -e.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// The same offset serves as texture coordinate and position, so the shader measures in pixels.
    /// With half size (50, 20) and radius 8, offset (50, 0) gives distance 0 and coverage 0.5.
    /// </summary>
    private static void Corner(Vector2 centre, float dx, float dy)
    {
        // Set before the vertex, which takes the current texture coordinate with it.
        Rlgl.TexCoord2f(dx, dy);
        Rlgl.Vertex2f(centre.X + dx, centre.Y + dy);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
