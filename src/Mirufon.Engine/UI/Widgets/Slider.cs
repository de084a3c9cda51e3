using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// A level from <see cref="MinValue"/> to <see cref="MaxValue"/> along a horizontal <see cref="Track"/>: a press or
/// a drag sets the level under the pointer, each wheel notch over it and each ← / → while it has the keyboard's
/// focus moves it by <see cref="Step"/>. It brings its own button, which puts it in the focus round and darkens the
/// knob (the image on <see cref="Handle"/>) while held; give the slider its object before any button. <see cref="OnValueChanged"/> follows every change,
/// <see cref="OnValueSet"/> comes once a drag is let go or a step is taken, for saving.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IScrollHandler, IFocusAdjustable
{
    private int _value;
    private Button? _button;

    public int MinValue { get; set; }
    public int MaxValue { get; set; } = 100;
    public int Step { get; set; } = 5;

    /// <summary>The span the level is read along; the slider's own rectangle when unset.</summary>
    public RectTransform? Track { get; set; }

    /// <summary>Grows from the track's left edge up to the level.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Sits on the track at the level.</summary>
    public RectTransform? Handle { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();
    public UiEvent<int> OnValueSet { get; } = new();

    public Button Button => _button ?? throw new InvalidOperationException("The slider is not awake yet.");

    public int Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (clamped == _value) return;
            _value = clamped;
            Show();
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The level as a fraction of the scale, 0 to 1.</summary>
    public float Fraction => MaxValue <= MinValue ? 0f : (_value - MinValue) / (float)(MaxValue - MinValue);

    /// <summary>Sets the level without telling the listeners (filling in a stored value).</summary>
    public void SetWithoutNotify(int value)
    {
        _value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        Show();
    }

    public bool Adjust(int step)
    {
        if (!IsActiveAndEnabled || !Button.Interactable) return false;
        Value += step * Step;
        OnValueSet.Invoke(_value);
        return true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        Button.OnPointerDown(e);
        if (Button.Interactable) Value = ValueAt(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!Button.Interactable) return;
        e.ClickCancelled = true;
        Value = ValueAt(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Button.OnPointerUp(e);
        if (Button.Interactable) OnValueSet.Invoke(_value);
    }

    public void OnScroll(float delta)
    {
        if (delta != 0) Adjust(Math.Sign(delta));
    }

    protected override void Awake()
    {
        _button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        // The knob is what the finger holds, so it is what darkens.
        if (Handle?.GameObject.GetComponent<Image>() is { } knob) _button.TargetGraphic = knob;
        Show();
    }

    private int ValueAt(Vector2 point)
    {
        var track = (Track ?? RectTransform).WorldRect;
        if (track.Width <= 0) return _value;
        var t = Math.Clamp((point.X - track.X) / track.Width, 0f, 1f);
        return MinValue + (int)MathF.Round(t * (MaxValue - MinValue));
    }

    private void Show()
    {
        var f = Fraction;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(f, 1);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (Handle is { } handle)
        {
            handle.AnchorMin = new Vector2(f, 0.5f);
            handle.AnchorMax = new Vector2(f, 0.5f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
