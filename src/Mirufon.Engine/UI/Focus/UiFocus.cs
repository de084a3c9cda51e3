using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// Keyboard focus over what the scene declared: its <see cref="FocusArea"/>s and <see cref="PopupLayer"/>s.
/// Each key goes first to the listeners of the topmost layer (a modal popup alone, else the open
/// popups and shown areas, topmost first); what they leave is navigation: Tab and Shift+Tab in reading
/// order, arrows to the nearest button that way (← and → change a focused slider instead), Space presses
/// the focused button, Enter the default one (else the focused one), Esc closes the top popup or else takes
/// the topmost way back.
/// A gamepad does the same: its directions move as the arrows do (repeating while held), A presses the
/// focused button (or first shows where focus is), B is Esc. A pointer press puts the focus away.
/// </summary>
public sealed class UiFocus
{
    private const float SameRow = 40f;

    private readonly List<FocusArea> _areas = [];
    private readonly List<PopupLayer> _popups = [];
    private readonly List<Component> _scope = [];
    private readonly List<Button> _found = [];
    private readonly HashSet<Key> _shift = [];
    private Button? _focused;
    private Vector2? _lastAt;

    internal UiFocus()
    {
    }

    /// <summary>Raised when focus moves to a button or is put away.</summary>
    public event Action? Changed;

    public Button? Focused => _focused is { IsActiveAndEnabled: true, Interactable: true } ? _focused : null;

    /// <summary>The topmost popup layer shown, if any.</summary>
    public PopupLayer? TopPopup
    {
        get
        {
            PopupLayer? top = null;
            foreach (var p in _popups)
            {
                if (p.IsActiveAndEnabled && (top is null || DrawOrder.Compare(p.GameObject, top.GameObject) > 0)) top = p;
            }
            return top;
        }
    }

    public void Show(Button target)
    {
        _focused = target;
        _lastAt = CenterOf(target);
        Changed?.Invoke();
    }

    public void Clear()
    {
        _lastAt = null;
        if (_focused is null) return;
        _focused = null;
        Changed?.Invoke();
    }

    /// <summary>The buttons focus may move among now, in reading order (top to bottom, left to right).</summary>
    public List<Button> Candidates()
    {
        BuildScope();
        return CandidatesIn(_scope);
    }

    internal void Register(FocusArea area) => _areas.Add(area);

    internal void Register(PopupLayer popup) => _popups.Add(popup);

    internal void Unregister(FocusArea area) => _areas.Remove(area);

    internal void Unregister(PopupLayer popup) => _popups.Remove(popup);

    internal void Handle(InputEvent e)
    {
        if (e.Kind == InputEventKind.PointerDown) Clear();
        // Shift is followed through the events, so Shift+Tab means what the order of presses says.
        if (e.Key is Key.LeftShift or Key.RightShift)
        {
            if (e.Kind == InputEventKind.KeyDown) _shift.Add(e.Key);
            else if (e.Kind == InputEventKind.KeyUp) _shift.Remove(e.Key);
        }
        if (e.Kind is not (InputEventKind.KeyDown or InputEventKind.Text or InputEventKind.PadDown or InputEventKind.PadRepeat)) return;
        var top = BuildScope();
        foreach (var layer in _scope.ToArray())
        {
            if (KeysOf(layer)?.Invoke(e) == true) return;
        }
        if (e.Kind == InputEventKind.KeyDown) Navigate(e.Key, top);
        else if (e.Kind != InputEventKind.Text) NavigateByPad(e.Pad, e.Kind == InputEventKind.PadRepeat, top);
    }

    /// <summary>After the frame's events: Shift as the frame left it, even if some events were blocked.</summary>
    internal void Settle(InputState input)
    {
        _shift.Clear();
        if (input.GetKey(Key.LeftShift)) _shift.Add(Key.LeftShift);
        if (input.GetKey(Key.RightShift)) _shift.Add(Key.RightShift);
    }

    private void Navigate(Key key, PopupLayer? top)
    {
        switch (key)
        {
            case Key.Tab: Step(_shift.Count > 0 ? -1 : 1); break;
            case Key.Left when !AdjustFocused(-1): Move(new Vector2(-1, 0)); break;
            case Key.Right when !AdjustFocused(1): Move(new Vector2(1, 0)); break;
            case Key.Up: Move(new Vector2(0, 1)); break;
            case Key.Down: Move(new Vector2(0, -1)); break;
            case Key.Space: FocusedInScope()?.Tap(); break;
            case Key.Enter: Enter(); break;
            case Key.Escape: Escape(top); break;
        }
    }

    // A pad has one button to press with, so A never answers for a button the player cannot see marked:
    // with nothing focused it shows the ring first.
    private void NavigateByPad(PadButton button, bool repeat, PopupLayer? top)
    {
        switch (button)
        {
            case PadButton.Left: Navigate(Key.Left, top); break;
            case PadButton.Right: Navigate(Key.Right, top); break;
            case PadButton.Up: Navigate(Key.Up, top); break;
            case PadButton.Down: Navigate(Key.Down, top); break;
            case PadButton.A when !repeat:
                if (FocusedInScope() is { } focused) focused.Tap();
                else if (StartOf(CandidatesIn(_scope)) is { } start) Show(start);
                break;
            case PadButton.B when !repeat: Escape(top); break;
        }
    }

    // A modal popup or an area that names its Enter keeps it even while that button cannot be pressed
    // (an empty answer): only a screen that names none, or a window of many controls, lets Enter press the focus.
    private void Enter()
    {
        foreach (var layer in _scope)
        {
            switch (layer)
            {
                case PopupLayer { Modal: true, EnterPressesFocus: true } when FocusedInScope() is { } ringed:
                    ringed.Tap();
                    return;
                case PopupLayer { Modal: true } modal:
                    modal.Default?.Tap();
                    return;
                case PopupLayer popup when popup.Confirm is { } confirm:
                    confirm.Tap();
                    return;
                case FocusArea { Default: { } declared }:
                    declared()?.Tap();
                    return;
            }
        }
        if (FocusedInScope() is { } focused) focused.Tap();
        else if (StartOf(CandidatesIn(_scope)) is { } start) Show(start);
    }

    private void Escape(PopupLayer? top)
    {
        if (top is not null)
        {
            top.Close();
            return;
        }
        foreach (var layer in _scope)
        {
            if (layer is FocusArea { Back: { } back })
            {
                back();
                return;
            }
        }
    }

    private void Step(int step)
    {
        var candidates = CandidatesIn(_scope);
        if (candidates.Count == 0) return;
        var at = Focused is { } f ? candidates.IndexOf(f) : -1;
        Show(at < 0 ? StartOf(candidates)! : candidates[(at + step + candidates.Count) % candidates.Count]);
    }

    private void Move(Vector2 direction)
    {
        var candidates = CandidatesIn(_scope);
        if (candidates.Count == 0) return;
        // A focused button hidden on a screen still shown (a picked tile) still marks where the next step starts.
        var from = Focused is { } f && candidates.Contains(f) ? f : null;
        var origin = from is not null ? CenterOf(from) : Focused is null && HiddenInScope(_focused) ? _lastAt : null;
        if (origin is null)
        {
            Show(StartOf(candidates)!);
            return;
        }
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            var offset = CenterOf(b) - origin.Value;
            var along = Vector2.Dot(offset, direction);
            if (b == from || along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best is not null) Show(best);
    }

    // The button's own layer (its nearest area or popup) still hears keys: it went, not its screen.
    private bool HiddenInScope(Button? gone)
    {
        if (gone == null) return false;
        for (var o = gone.GameObject.Parent; o != null; o = o.Parent)
        {
            var layer = (Component?)o.GetComponent<PopupLayer>() ?? o.GetComponent<FocusArea>();
            if (layer != null) return _scope.Contains(layer);
        }
        return false;
    }

    private bool AdjustFocused(int step)
    {
        if (FocusedInScope() is not { } focused) return false;
        foreach (var c in focused.GameObject.Components)
        {
            if (c is IFocusAdjustable adjustable && c.IsActiveAndEnabled && adjustable.Adjust(step)) return true;
        }
        return false;
    }

    private Button? FocusedInScope() => Focused is { } f && CandidatesIn(_scope).Contains(f) ? f : null;

    private Button? StartOf(List<Button> candidates)
    {
        foreach (var layer in _scope)
        {
            var start = layer switch
            {
                PopupLayer { TakesFocus: true } p => p.StartAt?.Invoke() ?? p.Confirm ?? p.Cancel,
                FocusArea { StartAt: { } s } => s(),
                _ => null,
            };
            if (start is not null && candidates.Contains(start)) return start;
        }
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>Fills the layers that hear keys now, topmost first; returns the top popup.</summary>
    private PopupLayer? BuildScope()
    {
        _scope.Clear();
        var top = TopPopup;
        if (top is { Modal: true })
        {
            _scope.Add(top);
            return top;
        }
        foreach (var p in _popups)
        {
            if (p.IsActiveAndEnabled) _scope.Add(p);
        }
        foreach (var a in _areas)
        {
            if (a.IsActiveAndEnabled) _scope.Add(a);
        }
        _scope.Sort((x, y) => DrawOrder.Compare(y.GameObject, x.GameObject));
        return top;
    }

    private List<Button> CandidatesIn(List<Component> scope)
    {
        _found.Clear();
        foreach (var layer in scope)
        {
            if (layer is PopupLayer { TakesFocus: false }) continue;
            layer.GameObject.GetComponentsInChildren(_found);
        }
        var shown = _found.Where(b => b.IsActiveAndEnabled && b.Interactable && b.Focusable && b.GameObject.Transform is RectTransform).Distinct().ToList();
        shown.Sort((a, b) =>
        {
            var (pa, pb) = (CenterOf(a), CenterOf(b));
            if (MathF.Abs(pa.Y - pb.Y) > SameRow) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return shown;
    }

    private static Func<InputEvent, bool>? KeysOf(Component layer) => layer switch
    {
        FocusArea a => a.Keys,
        PopupLayer p => p.Keys,
        _ => null,
    };

    private static Vector2 CenterOf(Button b) => b.RectTransform.WorldRect.Center;
}
