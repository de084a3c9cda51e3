namespace Mirufon.Engine;

/// <summary>
/// Keeps the <see cref="Text"/> on its object showing the text of <see cref="Key"/> in the current language:
/// set when shown and again whenever the language changes.
/// </summary>
public sealed class LocalizedText : Component
{
    private string _key = "";
    private bool _listening;

    public string Key
    {
        get => _key;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _key = value;
            if (IsActiveAndEnabled) Refresh();
        }
    }

    /// <summary>Builds the shown text around the looked-up one (e.g. a coin amount after the unit word).</summary>
    public Func<string, string>? Format { get; set; }

    /// <summary>Sets the label now; call it when what <see cref="Format"/> adds has changed.</summary>
    public void Refresh()
    {
        if (_key.Length == 0) return;
        var text = Runtime.Language.Resolve(_key);
        GameObject.GetRequiredComponent<Text>().Value = Format is null ? text : Format(text);
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            Runtime.Language.Changed += Refresh;
            _listening = true;
        }
        Refresh();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        Runtime.Language.Changed -= Refresh;
        _listening = false;
    }
}
