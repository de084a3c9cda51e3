using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// A button that steps through a few choices (window sizes, languages): a press takes the next one, round to
/// the first again; ← / → while it has the keyboard's focus and the wheel over it step either way, stopping at the ends.
/// Put it on the button's object.
/// </summary>
public sealed class ChoiceStepper : Component, IFocusAdjustable, IScrollHandler
{
    private Button? _button;

    /// <summary>How many choices there are now; the caller keeps <see cref="Index"/> among them.</summary>
    public int Count { get; set; }

    /// <summary>The choice shown; -1 when what is in use is none of them.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Called with the index the player stepped to.</summary>
    public UiEvent<int> OnChosen { get; } = new();

    public bool Adjust(int step)
    {
        if (!IsActiveAndEnabled || _button is not { Interactable: true } || Count == 0) return false;
        var next = Index < 0 ? (step > 0 ? 0 : Count - 1) : Math.Clamp(Index + step, 0, Count - 1);
        if (next != Index) Choose(next);
        return true;
    }

    public void OnScroll(float delta)
    {
        if (delta != 0) Adjust(Math.Sign(delta));
    }

    protected override void Awake()
    {
        _button = GameObject.GetRequiredComponent<Button>();
        _button.OnClick.AddPersistentListener(() =>
        {
            if (Count > 0) Choose((Index + 1) % Count);
        });
    }

    private void Choose(int index)
    {
        Index = index;
        OnChosen.Invoke(index);
    }
}
