/*
 * Compiles one GLSL program, looks up the places of its uniforms once, and then only writes values
 * into them. ScenePass3D puts the program in its material, calls SetLight once per drawn view and
 * SetSurface before each solid's meshes. Uniform values stay in the program until overwritten, so
 * both must run before the draws they are meant for. Raylib fills in the matrices, texture0 and
 * colDiffuse itself, finding them by name.
 */
using System.Numerics;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering3D;

/// <summary>
/// One directional light plus ambient, lit per pixel, with a soft highlight so round things read
/// as round. Back faces (seen through glass) are lit from their own side. The albedo texture (white
/// when a solid has none) is multiplied in, and a solid's own glow is added after the light.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// With mirrorU at 1 a u of 0.25 becomes 0.75; at 0 it is unchanged. The normal's w of 0 keeps
    /// translation out of it.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float mirrorU;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        void main() {
            texCoord = vec2(mix(vertexTexCoord.x, 1.0 - vertexTexCoord.x, mirrorU), vertexTexCoord.y);
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The normal is normalised again because interpolation between corners shortens it. The
    /// highlight is added outside the albedo product, so it keeps the light's colour, and it fades
    /// fast: a dot of 0.9 leaves about 0.004 of its 0.3 peak. Alpha comes from the albedo alone.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 halfway = normalize(normalize(eye - worldPosition) + toLight);
            float highlight = pow(max(dot(n, halfway), 0.0), 40.0) * 0.3;
            vec4 albedo = colDiffuse * texture(texture0, texCoord);
            vec3 c = albedo.rgb * (ambient + lightColor * diffuse) + lightColor * highlight + emission;
            finalColor = vec4(min(c, vec3(1.0)), albedo.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _eye;
    private readonly int _emission;
    private readonly int _mirrorU;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // These names must match the GLSL: an unknown one gives -1, and writes to that are
        // silently ignored.
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _mirrorU = Raylib.GetShaderLocation(Shader, "mirrorU");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The direction is the way the light travels; the eye is in world space, like worldPosition.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector3 glow, bool mirrorTexture)
    {
        Raylib.SetShaderValue(Shader, _emission, glow, ShaderUniformDataType.Vec3);
        // A float, not a bool, because the vertex shader uses it as a mix weight.
        Raylib.SetShaderValue(Shader, _mirrorU, mirrorTexture ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
