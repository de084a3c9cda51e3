namespace Mirufon.Engine;

/// <summary>
/// A pressable control. Press and release fire as the pointer goes down and up; a click fires when
/// the pointer is released over the button it pressed. While held, the target graphic darkens.
/// A press always ends with a release: hiding, disabling or destroying the button, the window losing
/// focus or the pointer leaving the window end it early as a cancel, and no click follows.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.55f);

    private bool _interactable = true;

    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    /// <summary>The graphic that shows the pressed and disabled looks; the image on this object by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>False keeps the button off the keyboard's focus round (a hidden corner held for a secret).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The last press ended without the pointer coming up; release listeners read it to tell a cancel.</summary>
    public bool PressCancelled { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) EndPress(cancelled: true);
            ApplyTint();
        }
    }

    /// <summary>A key press as a whole tap: press, release and click at once, if the button can be pressed now.</summary>
    public void Tap()
    {
        if (!IsActiveAndEnabled || !_interactable) return;
        OnPress.Invoke();
        OnRelease.Invoke();
        OnClick.Invoke();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Image>();
        ApplyTint();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable) return;
        IsPressed = true;
        PressCancelled = false;
        ApplyTint();
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEventData e) => EndPress(e.Cancelled);

    public void OnPointerClick(PointerEventData e)
    {
        if (_interactable && !PressCancelled) OnClick.Invoke();
    }

    protected override void OnDisable() => EndPress(cancelled: true);

    protected override void OnDestroy() => EndPress(cancelled: true);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) EndPress(cancelled: true);
    }

    private void EndPress(bool cancelled)
    {
        if (!IsPressed) return;
        IsPressed = false;
        PressCancelled = cancelled;
        ApplyTint();
        OnRelease.Invoke();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
