/*
 * Wraps a runtime for the tests, which build objects under Canvas or Box and then advance with
 * Frames or Tap.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Engine.Tests.Core;

/// <summary>A bare runtime with a UI canvas, stepped at 60 fps, for engine tests.</summary>
internal sealed class TestRuntime
{
    public const float Dt = 1f / 60f;

    /// <summary>
    /// The fixed seed keeps runs repeatable.
    /// </summary>
    public TestRuntime(Mirufon.Engine.Audio.IAudioBackend? audio = null) => Runtime = new Runtime(Path.GetTempPath(), audio, seed: 7);

    public Runtime Runtime { get; }

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Runtime.Frame(Dt);
    }

    public GameObject Canvas()
    {
        var go = new GameObject(Runtime, "Canvas", ui: true);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>
    /// Placed from the canvas origin: a 300x300 box at 0, 0 has its centre at 150, 150.
    /// </summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    /// <summary>
    /// Uses two frames, one that sees the press and one that sees the release, so tests counting
    /// frames must add two.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Runtime.Input.SetPointer(at, true, Runtime.Time.TimeSinceStart);
        Frames();
        Runtime.Input.SetPointer(at, false, Runtime.Time.TimeSinceStart);
        Frames();
    }
}
