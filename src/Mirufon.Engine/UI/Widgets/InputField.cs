namespace Mirufon.Engine;

/// <summary>
/// A one-line text input. A tap focuses it; while focused it takes the typed text (kana and all, as the
/// host's input method commits it), Backspace erases one character, and Enter or a tap elsewhere ends
/// the edit. Setting <see cref="Text"/> from code raises <see cref="OnValueChanged"/> when the text
/// changes, as typing does.
/// </summary>
public sealed partial class InputField : Component, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private bool _interactable = true;
    private float _focusTime;

    /// <summary>Raised with the new text whenever it changes, by typing or from code.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends (Enter, a tap elsewhere, hiding, or from code).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the value while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A label laid out like <see cref="TextComponent"/> that draws the caret after the value.</summary>
    public Text? Caret { get; set; }

    /// <summary>The background, which takes the disabled look.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Seconds for one on-off cycle of the caret.</summary>
    public float CaretBlinkRate { get; set; } = 1.06f;

    /// <summary>The field still takes focus, but typing changes nothing.</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit. Lowering it cuts the current text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) DeactivateInputField();
            Refresh();
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field, as a tap on it does.</summary>
    public void ActivateInputField()
    {
        if (!_interactable || !IsActiveAndEnabled || IsFocused) return;
        IsFocused = true;
        _focusTime = Time.TimeSinceStart;
        Refresh();
    }

    /// <summary>Ends the edit, if one is running, and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();

    protected override void Awake() => Refresh();

    protected override void OnDisable() => DeactivateInputField();

    protected override void Update()
    {
        if (!IsFocused) return;
        if (Input.PointerDown && !IsOwnObject(Runtime.Ui.HitTest(Input.PointerPosition)))
        {
            DeactivateInputField();
            return;
        }
        if (!ReadOnly)
        {
            var edited = _text;
            if (Input.GetKeyDown(Key.Backspace)) edited = TextElements.RemoveLast(edited);
            edited += TextElements.Printable(Input.TypedText);
            SetText(edited, notify: true);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        RefreshCaret();
    }

    private void SetText(string value, bool notify)
    {
        var limited = _characterLimit > 0 ? TextElements.Truncate(value, _characterLimit) : value;
        if (limited == _text) return;
        _text = limited;
        // Each change restarts the blink, so the caret stays visible while the player types.
        if (IsFocused) _focusTime = Time.TimeSinceStart;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private bool IsOwnObject(GameObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == GameObject) return true;
        }
        return false;
    }

    private void Refresh()
    {
        if (TextComponent is not null) TextComponent.Value = _text;
        Placeholder?.GameObject.SetActive(_text.Length == 0);
        if (TargetGraphic is not null) TargetGraphic.StateTint = _interactable ? Color.White : Button.DisabledTint;
        RefreshCaret();
    }

    private void RefreshCaret()
    {
        if (Caret is null) return;
        var blinkOn = CaretBlinkRate <= 0 || (Time.TimeSinceStart - _focusTime) % CaretBlinkRate < CaretBlinkRate / 2f;
        var shown = IsFocused && !ReadOnly && blinkOn;
        Caret.GameObject.SetActive(shown);
        // The value is drawn again, invisible, in front of the bar: the renderer's own font metrics
        // then put the caret exactly after the last character, whatever the alignment or font size.
        if (shown) Caret.Value = _text.Length == 0 ? "|" : $"<color=#00000000>{_text}</color>|";
    }
}
