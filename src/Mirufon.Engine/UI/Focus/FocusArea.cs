namespace Mirufon.Engine;

/// <summary>
/// Declares a part of a screen whose buttons the keyboard reaches while it is shown: Tab, Shift+Tab
/// and the arrows move among them, Space presses the focused one. The topmost shown area with a
/// <see cref="Back"/> answers Esc when no popup is open; the first with a <see cref="Default"/> answers Enter.
/// </summary>
public sealed class FocusArea : Component
{
    /// <summary>Where focus lands first when nothing is focused yet; the first button in reading order if null.</summary>
    public Func<Button?>? StartAt { get; set; }

    /// <summary>The button Enter presses here whatever has focus (the quiz's answer button).</summary>
    public Func<Button?>? Default { get; set; }

    /// <summary>What Esc does while this area is the topmost with a way back: leave the screen, close the tab.</summary>
    public Action? Back { get; set; }

    /// <summary>Sees each key and typed text first, in order; returns true when it used it.</summary>
    public Func<InputEvent, bool>? Keys { get; set; }

    protected override void Awake() => Runtime.Ui.Focus.Register(this);

    protected override void OnDestroy() => Runtime.Ui.Focus.Unregister(this);
}
