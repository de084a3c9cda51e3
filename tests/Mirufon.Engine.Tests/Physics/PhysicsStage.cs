using System.Numerics;

namespace Mirufon.Engine.Tests.Physics;

/// <summary>A bare runtime with helpers to place boxes and balls; frames advance the real physics world.</summary>
internal sealed class PhysicsStage
{
    public Runtime Runtime { get; } = new(Path.GetTempPath(), seed: 1);

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>Runs frames of 1/fps seconds covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float fps = 50)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++) Runtime.Frame(1f / fps);
    }

    /// <summary>Runs until the condition holds; fails after the limit so a broken world does not hang a test.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 10, float fps = 50)
    {
        for (var i = 0; i < limitSeconds * fps && !condition(); i++) Runtime.Frame(1f / fps);
        Assert.True(condition(), $"Not reached within {limitSeconds} s.");
    }

    /// <summary>A box collider; static unless given a motion.</summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, BodyMotion? motion = null, GameObject? parent = null)
    {
        var go = parent is null ? new GameObject(Runtime, name) : new GameObject(name, parent);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (motion is { } m) go.AddComponent<Rigidbody>().Motion = m;
        return go;
    }

    /// <summary>A dynamic ball unless told otherwise.</summary>
    public GameObject Ball(string name, Vector3 position, float radius = 0.25f, BodyMotion? motion = BodyMotion.Dynamic, bool trigger = false)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        if (motion is { } m) go.AddComponent<Rigidbody>().Motion = m;
        return go;
    }
}
