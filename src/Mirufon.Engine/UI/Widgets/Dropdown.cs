using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// A drop-down list: a caption shows the chosen option; a tap opens the options as rows over
/// everything else, and a tap on a row chooses it and closes the list. A tap anywhere off the list
/// closes it without a choice and reaches nothing beneath.
/// <see cref="Value"/> raises <see cref="OnValueChanged"/> only when the index really changes, whether
/// a row was tapped or code set it; <see cref="SetValueWithoutNotify"/> never does.
/// </summary>
public sealed partial class Dropdown : Component, IPointerClickHandler
{
    /// <summary>The open list is a canvas of its own at this order, so it draws over every scene canvas.</summary>
    public const int ListSortOrder = 30000;

    private readonly List<string> _options = [];
    private int _value;
    private bool _interactable = true;
    private GameObject? _list;

    /// <summary>Raised with the new index when the choice changes.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The graphic that takes the disabled look; the image on this object by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Height of one row of the open list; 0 makes rows as tall as the drop-down.</summary>
    public float RowHeight { get; set; }

    /// <summary>A longer list scrolls within this height.</summary>
    public float MaxListHeight { get; set; } = 840f;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The open list's root object (named after the drop-down, plus " List"), or null when closed.</summary>
    public GameObject? OpenList => _list is { } list && list ? list : null;

    public bool IsExpanded => OpenList is not null;

    /// <summary>Index of the chosen option, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) Hide();
            if (TargetGraphic is not null) TargetGraphic.StateTint = value ? Color.White : Button.DisabledTint;
        }
    }

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    /// <summary>Removes every option and goes back to the first, silently.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Value = _value < _options.Count ? _options[_value] : "";
    }

    public void OnPointerClick(PointerEventData e) => Show();

    /// <summary>Opens the list below the drop-down, or above it when the screen has no room below.</summary>
    public void Show()
    {
        if (IsExpanded || !_interactable || !IsActiveAndEnabled || _options.Count == 0) return;
        var anchor = RectTransform.WorldRect;
        var rowHeight = RowHeight > 0 ? RowHeight : anchor.Height;
        var height = MathF.Min(MathF.Min(rowHeight * _options.Count, MaxListHeight), RectTransform.CanvasHeight);
        var y = anchor.Y - height;
        if (y < 0) y = anchor.YMax + height <= RectTransform.CanvasHeight ? anchor.YMax : 0;
        Runtime.Build(() => _list = BuildList(new Rect(anchor.X, y, anchor.Width, height), rowHeight));
    }

    public void Hide()
    {
        var list = OpenList;
        _list = null;
        if (list is null) return;
        list.SetActive(false);
        Destroy(list);
    }

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Image>();
        RefreshShownValue();
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    private void SetValue(int value, bool notify)
    {
        var clamped = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        var changed = clamped != _value;
        _value = clamped;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(_value);
    }

    private void Choose(int index)
    {
        // Closed first, so a listener that opens another panel finds the screen clear.
        Hide();
        Value = index;
    }

    private GameObject BuildList(Rect area, float rowHeight)
    {
        var root = new GameObject(Runtime, GameObject.Name + " List", ui: true);
        root.RectTransform.Stretch();
        root.AddComponent<Canvas>().SortOrder = ListSortOrder;

        var blocker = new GameObject("Blocker", root, ui: true);
        blocker.RectTransform.Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddPersistentListener(Hide);

        var view = ScrollRect.Create(root, "List", area.Width, area.Height, rowHeight * _options.Count);
        view.RectTransform.Place(Vector2.Zero, new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        var panel = view.GameObject.GetRequiredComponent<Image>();
        panel.Color = Color.White;
        panel.BorderWidth = WidgetLook.BorderWidth;
        panel.BorderColor = WidgetLook.Border;

        var fontSize = CaptionText?.FontSize ?? 44f;
        for (var i = 0; i < _options.Count; i++)
        {
            var row = new GameObject($"Item {i}", view.Content!.GameObject, ui: true);
            var rt = row.RectTransform;
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(1, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            rt.AnchoredPosition = new Vector2(0, -i * rowHeight);
            rt.SizeDelta = new Vector2(0, rowHeight);
            row.AddComponent<Image>().Color = i == _value ? WidgetLook.Highlight : Color.White;
            var index = i;
            row.AddComponent<Button>().OnClick.AddPersistentListener(() => Choose(index));
            WidgetLook.AddLabel(row, "Label", fontSize, WidgetLook.Ink).Value = _options[i];
        }
        return root;
    }
}
