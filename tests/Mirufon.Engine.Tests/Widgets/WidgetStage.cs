using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

/// <summary>
/// A real runtime with one full-screen canvas, stepped at 60 fps and driven like a player:
/// one frame per press, pointer move, release, typed chunk or key stroke.
/// </summary>
internal sealed class WidgetStage
{
    public const float Dt = 1f / 60f;

    public WidgetStage()
    {
        Runtime = new Runtime(Path.GetTempPath(), seed: 3);
        Canvas = new GameObject(Runtime, "Canvas", ui: true);
        Canvas.AddComponent<Canvas>();
        Canvas.RectTransform.Stretch();
    }

    public Runtime Runtime { get; }
    public GameObject Canvas { get; }
    public InputState Input => Runtime.Input;

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Runtime.Frame(Dt);
    }

    public void Press(Vector2 at) => Pointer(at, held: true);

    public void MoveTo(Vector2 to) => Pointer(to, held: true);

    public void Release() => Pointer(Input.PointerPosition, held: false);

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Tap(GameObject target) => Tap(target.RectTransform.WorldRect.Center);

    /// <summary>Presses, moves in even steps of one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    public void Type(string text)
    {
        Input.AddTypedText(text);
        Frames();
    }

    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Input.SetPointer(at, false, Runtime.Time.TimeSinceStart);
        Input.AddScroll(notches);
        Frames();
    }

    /// <summary>A plain button on the given rectangle of its parent (from its lower-left corner) that counts its clicks.</summary>
    public Func<int> AddButton(GameObject parent, string name, Rect rect)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform.Place(Vector2.Zero, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height));
        go.AddComponent<Image>();
        var clicks = 0;
        go.AddComponent<Button>().OnClick.AddPersistentListener(() => clicks++);
        return () => clicks;
    }

    private void Pointer(Vector2 at, bool held)
    {
        Input.SetPointer(at, held, Runtime.Time.TimeSinceStart);
        Frames();
    }
}
