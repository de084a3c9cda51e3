using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// The keyboard and the pad work the claw buttons by the very rule the buttons on screen follow: a hold starts only
/// on a button that is shown and uncovered, and letting go is letting go of that button. → and the pad's right hold
/// button 1, ↑ and the pad's up hold button 2, Space and the pad's A whichever of the two is live. So nothing moves
/// the claw before a play is paid for, nor once its button is used up. Letting go, the window losing focus, the pad
/// going away or the buttons being hidden ends the hold; while it lasts the button looks pressed, as under a finger.
/// As the scene's key listener it keeps Space, →, ↑ and the pad's right and up for the claw; the pad's A is the
/// claw's only while a claw button is live, otherwise it presses the focused control as anywhere else.
/// </summary>
public sealed class ClawButtonKeys : Component
{
    public Manager_ClawMovement manager = null!;

    // The two claw buttons on screen, for their pressed look.
    public Button button1 = null!;
    public Button button2 = null!;

    private ClawButton _held;
    private Key? _key;
    private PadButton _pad;

    private enum ClawButton { None, Right, Back }

    /// <summary>Sees the scene's keys and pad buttons before the focus does; true when they are the claw's.</summary>
    public bool Take(InputEvent e)
    {
        if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp) return e.Key is Key.Space or Key.Right or Key.Up;
        if (e.IsPadStep(PadButton.Right) || e.IsPadStep(PadButton.Up)) return true;
        if (e.Kind != InputEventKind.PadDown || e.Pad != PadButton.A) return false;
        if (_held != ClawButton.None) return true;
        return Begin(LiveButton(), null, PadButton.A);
    }

    protected override void Update()
    {
        if (_held != ClawButton.None)
        {
            // Covered meanwhile: the mouse has let go of the same button, which is used up; letting go again would
            // uncover the next one a second time.
            if (Covered(_held)) Quit();
            else if (!(_key is { } key ? Input.GetKey(key) : Input.GetPad(_pad)) || !manager.playButtonArea.ActiveInHierarchy) End();
            return;
        }
        if (Input.GetKeyDown(Key.Space)) Begin(LiveButton(), Key.Space, default);
        else if (Input.GetKeyDown(Key.Right)) Begin(ClawButton.Right, Key.Right, default);
        else if (Input.GetKeyDown(Key.Up)) Begin(ClawButton.Back, Key.Up, default);
        else if (Input.GetPadDown(PadButton.Right)) Begin(ClawButton.Right, null, PadButton.Right);
        else if (Input.GetPadDown(PadButton.Up)) Begin(ClawButton.Back, null, PadButton.Up);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) End();
    }

    protected override void OnDisable() => End();

    // Button 1 until it is used up, then button 2; none while both are covered or no play runs.
    private ClawButton LiveButton() =>
        IsLive(ClawButton.Right) ? ClawButton.Right : IsLive(ClawButton.Back) ? ClawButton.Back : ClawButton.None;

    private bool IsLive(ClawButton button) => manager.playButtonArea.ActiveInHierarchy && !Covered(button);

    private bool Covered(ClawButton button) => button switch
    {
        ClawButton.Right => manager.button1Filter.ActiveSelf,
        ClawButton.Back => manager.button2Filter.ActiveSelf,
        _ => true,
    };

    private bool Begin(ClawButton button, Key? key, PadButton pad)
    {
        if (!IsLive(button)) return false;
        _held = button;
        _key = key;
        _pad = pad;
        Look(true);
        if (button == ClawButton.Right) manager.UI_MoveClawRight();
        else manager.UI_MoveClawUp();
        return true;
    }

    private void End()
    {
        var held = _held;
        Quit();
        if (held == ClawButton.Right) manager.UI_MoveClawRight_Off();
        else if (held == ClawButton.Back) manager.UI_MoveClawUp_Off();
    }

    // The hold is over, without letting go of the button.
    private void Quit()
    {
        Look(false);
        _held = ClawButton.None;
    }

    // A finger on the button keeps its own pressed look.
    private void Look(bool pressed)
    {
        var button = _held == ClawButton.Right ? button1 : _held == ClawButton.Back ? button2 : null;
        if (button?.TargetGraphic is not { } face || button.IsPressed) return;
        face.StateTint = pressed ? Button.PressedTint : Color.White;
    }
}
