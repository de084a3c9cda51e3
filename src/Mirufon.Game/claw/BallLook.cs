using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// How each ball looks: its colour's wrap-around map, so every ball is told apart by a pattern as well as by
/// colour (green stripes, red dots, yellow stars). The ball templates paint their renderer with it.
/// </summary>
public static class BallLook
{
    public const string GreenPattern = "Art/claw/ball_green";
    public const string RedPattern = "Art/claw/ball_red";
    public const string YellowPattern = "Art/claw/ball_yellow";

    /// <summary>The map for a ball template ("Sphere_Green", "Sphere_Red", "Sphere_Yellow", with or without "Prize/").</summary>
    public static string PatternOf(string templateName)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        var name = templateName.StartsWith("Prize/", StringComparison.Ordinal) ? templateName["Prize/".Length..] : templateName;
        return name switch
        {
            "Sphere_Green" => GreenPattern,
            "Sphere_Red" => RedPattern,
            "Sphere_Yellow" => YellowPattern,
            _ => throw new ArgumentException($"no ball template is called '{templateName}'", nameof(templateName)),
        };
    }

    /// <summary>Gives a ball's renderer its pattern; the map carries the colour, so the tint is white.</summary>
    public static void Paint(MeshRenderer renderer, ResourceStore resources, string templateName)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(resources);
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Color = Color.White;
        renderer.Texture = resources.LoadSprite(PatternOf(templateName));
    }
}
