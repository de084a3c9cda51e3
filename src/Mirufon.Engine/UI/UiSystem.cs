using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// Lays out what the canvas shows this frame (in drawing order) and routes the pointer to the topmost
/// shown graphic under it. Hidden objects are skipped with their whole subtree.
/// </summary>
public sealed class UiSystem
{
    private const float HitSlop = 0.5f;

    private readonly Runtime _runtime;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<(Graphic Graphic, Rect Rect, Rect? Clip)> _targets = [];
    private readonly List<GameObject> _canvases = [];
    private PointerEventData? _press;
    private IPointerUpHandler? _upHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private Vector2 _lastPointer;
    private int _blockers;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Keyboard focus over the areas and popups the scene declared; keys reach it in <see cref="Dispatch"/>.</summary>
    public UiFocus Focus { get; } = new();

    /// <summary>Drawing order of the last <see cref="Layout"/>: first drawn first, topmost last.</summary>
    public IReadOnlyList<UiDrawItem> DrawItems => _items;

    /// <summary>While positive, the pointer reaches nothing (a fade is running).</summary>
    public bool InputBlocked => _blockers > 0;

    public void BlockInput() => _blockers++;

    public void UnblockInput() => _blockers = Math.Max(0, _blockers - 1);

    public void Layout()
    {
        _items.Clear();
        _targets.Clear();
        _canvases.Clear();
        foreach (var root in _runtime.RootList)
        {
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is { } canvas) InsertBySortOrder(root, canvas.SortOrder);
        }
        foreach (var canvas in _canvases) Walk(canvas, 1f, null, true);
    }

    // Stable by sort order, so equal orders keep their creation order; a handful of canvases, so insertion it is.
    private void InsertBySortOrder(GameObject root, int order)
    {
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].GetComponent<Canvas>()!.SortOrder > order) at--;
        _canvases.Insert(at, root);
    }

    private void Walk(GameObject go, float alpha, Rect? clip, bool raycasts)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            raycasts &= group.BlocksRaycasts;
        }
        if (go.Transform is RectTransform rt)
        {
            var rect = rt.WorldRect;
            foreach (var c in go.ComponentList)
            {
                if (c is not Graphic { Enabled: true } g) continue;
                var col = g.Color.Multiply(g.StateTint);
                _items.Add(new UiDrawItem(g, rect, col with { A = col.A * alpha }, clip));
                if (g.RaycastTarget && raycasts) _targets.Add((g, rect, clip));
            }
            if (go.GetComponent<Mask>() is not null) clip = clip?.Intersect(rect) ?? rect;
        }
        foreach (var child in go.ChildList) Walk(child, alpha, clip, raycasts);
    }

    /// <summary>The object of the topmost pointer-catching graphic at a canvas point, if any.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var (g, rect, clip) = _targets[i];
            var r = new Rect(rect.X - HitSlop, rect.Y - HitSlop, rect.Width + 2 * HitSlop, rect.Height + 2 * HitSlop);
            if (r.Contains(point) && (clip is not { } c || c.Contains(point))) return g.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Delivers the frame's events in the order they happened, so a press and its release inside one
    /// frame still click, and keys reach the focus after whatever the pointer did before them.
    /// </summary>
    internal void Dispatch()
    {
        var events = _runtime.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            // A handler may start a fade: what follows in the frame reaches nothing.
            if (InputBlocked) break;
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: PointerPressed(e.Position, e.Time); break;
                case InputEventKind.PointerMove: PointerMoved(e.Position); break;
                case InputEventKind.PointerUp: PointerReleased(e.Position); break;
                case InputEventKind.PointerCancel: CancelPress(); break;
                case InputEventKind.Scroll: Scrolled(e.Position, e.Amount); break;
            }
            Focus.Handle(e);
        }
        if (InputBlocked) CancelPress();
        Focus.Settle(_runtime.Input);
    }

    private void PointerPressed(Vector2 pos, float time)
    {
        // A press without its release (a host that missed it) ends the earlier one first.
        CancelPress();
        Layout();
        var hit = HitTest(pos);
        _press = new PointerEventData { Position = pos, PressPosition = pos, PressTime = time };
        _upHandler = FindHandler<IPointerUpHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        _lastPointer = pos;
        FindHandler<IPointerDownHandler>(hit)?.OnPointerDown(_press);
    }

    private void PointerMoved(Vector2 pos)
    {
        if (_press is null || pos == _lastPointer) return;
        _press.Delta = pos - _lastPointer;
        _press.Position = pos;
        _lastPointer = pos;
        if (IsLive(_dragHandler)) _dragHandler!.OnDrag(_press);
    }

    private void PointerReleased(Vector2 pos)
    {
        if (_press is null) return;
        var press = _press;
        var click = _clickHandler;
        press.Position = pos;
        if (IsLive(_upHandler)) _upHandler!.OnPointerUp(press);
        if (!press.ClickCancelled && IsLive(click))
        {
            Layout();
            if (FindHandler<IPointerClickHandler>(HitTest(pos)) == click) click!.OnPointerClick(press);
        }
        ForgetPress();
    }

    private void Scrolled(Vector2 pos, float amount)
    {
        Layout();
        FindHandler<IScrollHandler>(HitTest(pos))?.OnScroll(amount);
    }

    private void CancelPress()
    {
        if (_press is null) return;
        _press.ClickCancelled = true;
        _press.Cancelled = true;
        if (IsLive(_upHandler)) _upHandler!.OnPointerUp(_press);
        ForgetPress();
    }

    private void ForgetPress()
    {
        _press = null;
        _upHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    private static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    private static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T t && c.IsActiveAndEnabled) return t;
            }
        }
        return null;
    }
}
