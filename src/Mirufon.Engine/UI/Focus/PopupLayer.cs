namespace Mirufon.Engine;

/// <summary>
/// Declares a panel that lies over the screen (a confirmation, a hint, the memo pad, credits). While it
/// is the topmost one shown, Esc closes it through <see cref="Cancel"/> (or <see cref="OnCancel"/>) and
/// Enter presses its first live confirm button. A modal layer takes every key: focus moves only among
/// its own buttons and nothing below hears the keyboard. A layer with nothing to confirm or cancel
/// (a story playing) simply swallows Esc, so it never leaves the screen behind it.
/// </summary>
public sealed class PopupLayer : Component
{
    public List<Button> Confirms { get; } = [];

    public Button? Cancel { get; set; }

    /// <summary>Closes the layer when it has no cancel button of its own.</summary>
    public Action? OnCancel { get; set; }

    public bool Modal { get; set; } = true;

    /// <summary>
    /// For a window of many controls (settings): Enter presses the focused one, as Space does, and the default only
    /// while nothing is focused.
    /// </summary>
    public bool EnterPressesFocus { get; set; }

    /// <summary>Where focus lands first in this layer; its first confirm, else its cancel, if null.</summary>
    public Func<Button?>? StartAt { get; set; }

    /// <summary>False for a layer that handles Enter and Space itself and shows no focus (the story's page).</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Sees each key and typed text first, in order; returns true when it used it.</summary>
    public Func<InputEvent, bool>? Keys { get; set; }

    public Button? Confirm => Confirms.FirstOrDefault(IsLive);

    /// <summary>What Enter presses: the first live confirm, or for a modal layer its cancel.</summary>
    public Button? Default => Confirm ?? (Modal && IsLive(Cancel) ? Cancel : null);

    protected override void Awake() => Runtime.Ui.Focus.Register(this);

    protected override void OnDestroy() => Runtime.Ui.Focus.Unregister(this);

    /// <summary>Esc: the cancel button, else the cancel action, else the first confirm; true when something answered.</summary>
    internal bool Close()
    {
        if (IsLive(Cancel))
        {
            Cancel!.Tap();
            return true;
        }
        if (OnCancel is { } cancel)
        {
            cancel();
            return true;
        }
        if (Confirm is not { } confirm) return false;
        confirm.Tap();
        return true;
    }

    private static bool IsLive(Button? b) => b is { IsActiveAndEnabled: true, Interactable: true };
}
