using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// The mark around the focused button: the object it sits on is shown while something has keyboard
/// focus and follows that button. Give the object the ring's look (a bordered image that takes no pointer).
/// </summary>
public sealed class FocusRing : Component
{
    public float Padding { get; set; } = 10f;

    protected override void Awake()
    {
        Runtime.Ui.Focus.Changed += OnFocusChanged;
        GameObject.SetActive(Runtime.Ui.Focus.Focused is not null);
    }

    protected override void OnDestroy() => Runtime.Ui.Focus.Changed -= OnFocusChanged;

    protected override void Update()
    {
        if (Runtime.Ui.Focus.Focused is null) GameObject.SetActive(false);
        else Follow();
    }

    private void OnFocusChanged()
    {
        GameObject.SetActive(Runtime.Ui.Focus.Focused is not null);
        Follow();
    }

    private void Follow()
    {
        if (Runtime.Ui.Focus.Focused is not { } focused) return;
        var r = focused.RectTransform.WorldRect;
        RectTransform.Place(Vector2.Zero, new Vector2(r.X - Padding, r.Y - Padding), new Vector2(r.Width + 2 * Padding, r.Height + 2 * Padding));
    }
}
