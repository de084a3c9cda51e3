using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>
/// Keyboard focus over the buttons a player can see: arrows move to the nearest button that way, Tab
/// goes in reading order, and a ring marks the focused one. A pointer press puts the ring away.
/// </summary>
public sealed class FocusRing : Component
{
    private const float Padding = 10f;
    private const float SameRow = 40f;

    private readonly List<Button> _found = [];
    private Button? _focused;

    public Button? Focused => _focused is { IsActiveAndEnabled: true, Interactable: true } ? _focused : null;

    /// <summary>The buttons that may take focus now, in reading order (top to bottom, left to right).</summary>
    public List<Button> Candidates(IEnumerable<GameObject> areas)
    {
        ArgumentNullException.ThrowIfNull(areas);
        _found.Clear();
        foreach (var area in areas)
        {
            if (area.ActiveInHierarchy) area.GetComponentsInChildren(_found);
        }
        var shown = _found.Where(b => b.IsActiveAndEnabled && b.Interactable && b.GameObject.Transform is RectTransform).ToList();
        shown.Sort((a, b) =>
        {
            var (pa, pb) = (CenterOf(a), CenterOf(b));
            if (MathF.Abs(pa.Y - pb.Y) > SameRow) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return shown;
    }

    /// <summary>Moves focus one step; with nothing focused yet, lands on <paramref name="start"/> or the first candidate.</summary>
    public void Move(List<Button> candidates, Vector2 direction, Button? start = null)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        if (candidates.Count == 0) return;
        if (Focused is not { } from || !candidates.Contains(from))
        {
            Show(start ?? candidates[0]);
            return;
        }
        var origin = CenterOf(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            var offset = CenterOf(b) - origin;
            var along = Vector2.Dot(offset, direction);
            if (b == from || along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best is not null) Show(best);
    }

    /// <summary>Tab order: the next (or previous) candidate, wrapping round.</summary>
    public void Step(List<Button> candidates, int step, Button? start = null)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        if (candidates.Count == 0) return;
        var at = Focused is { } f ? candidates.IndexOf(f) : -1;
        if (at < 0)
        {
            Show(start ?? candidates[0]);
            return;
        }
        Show(candidates[(at + step + candidates.Count) % candidates.Count]);
    }

    public void Show(Button target)
    {
        _focused = target;
        GameObject.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        _focused = null;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.PointerDown || Focused is null) Hide();
        else Follow();
    }

    private void Follow()
    {
        if (_focused is null) return;
        var r = _focused.RectTransform.WorldRect;
        RectTransform.Place(Vector2.Zero, new Vector2(r.X - Padding, r.Y - Padding), new Vector2(r.Width + 2 * Padding, r.Height + 2 * Padding));
    }

    private static Vector2 CenterOf(Button b) => b.RectTransform.WorldRect.Center;
}
