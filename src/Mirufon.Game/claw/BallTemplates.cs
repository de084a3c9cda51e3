using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// The three ball templates: a ball of the machine's size and weight, the marker the chute counts, the clean-up
/// below the world, the guard that keeps a fast ball from passing through a thin part, and its colour's patterned
/// look, so colour is never the only cue.
/// </summary>
public static class BallTemplates
{
    public const string GreenPath = "Prize/Sphere_Green";
    public const string RedPath = "Prize/Sphere_Red";
    public const string YellowPath = "Prize/Sphere_Yellow";

    public const float Radius = 0.075f;
    public const float Mass = 0.1f;
    public const float Friction = 0.3f;

    public static void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var name in new[] { "Sphere_Green", "Sphere_Red", "Sphere_Yellow" })
        {
            resources.RegisterTemplate("Prize/" + name, new Template(name, go => Build(go, resources, name), ui: false));
        }
    }

    private static void Build(GameObject go, ResourceStore resources, string name)
    {
        go.AddComponent<SphereCollider>().Radius = Radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Friction = Friction;
        var look = go.AddComponent<MeshRenderer>();
        look.Radius = Radius;
        BallLook.Paint(look, resources, name);
        go.AddComponent<Item_ClawMachine>();
        go.AddComponent<PrizeDelete>();
        go.AddComponent<FastBallGuard>();
    }
}
