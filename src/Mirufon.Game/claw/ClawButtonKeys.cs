using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Space held, or the pad's A held, works the claw button that is live now, as if it were held by the mouse:
/// button 1 while it is uncovered, else button 2. Letting go, the window losing focus or the pad going away
/// ends the hold. As the scene's key listener it keeps Space, →, ↑ and the pad's right and up for the claw
/// (their holds are read each physics step); the pad's A is the claw's only while a claw button is live,
/// otherwise it presses the focused control as anywhere else.
/// </summary>
public sealed class ClawButtonKeys : Component
{
    public Manager_ClawMovement manager = null!;

    private int _held;
    private bool _byPad;

    /// <summary>Sees the scene's keys and pad buttons before the focus does; true when they are the claw's.</summary>
    public bool Take(InputEvent e)
    {
        if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp) return e.Key is Key.Space or Key.Right or Key.Up;
        if (e.IsPadStep(PadButton.Right) || e.IsPadStep(PadButton.Up)) return true;
        if (e.Kind != InputEventKind.PadDown || e.Pad != PadButton.A) return false;
        if (_held != 0) return true;
        return Begin(byPad: true);
    }

    protected override void Update()
    {
        if (_held == 0 && Input.GetKeyDown(Key.Space)) Begin(byPad: false);
        else if (_held != 0 && !(_byPad ? Input.GetPad(PadButton.A) : Input.GetKey(Key.Space))) End();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) End();
    }

    protected override void OnDisable() => End();

    private bool Begin(bool byPad)
    {
        if (!manager.playButtonArea.ActiveInHierarchy) return false;
        if (!manager.button1Filter.ActiveSelf)
        {
            _held = 1;
            manager.UI_MoveClawRight();
        }
        else if (!manager.button2Filter.ActiveSelf)
        {
            _held = 2;
            manager.UI_MoveClawUp();
        }
        _byPad = byPad;
        return _held != 0;
    }

    private void End()
    {
        var held = _held;
        _held = 0;
        if (held == 1) manager.UI_MoveClawRight_Off();
        else if (held == 2) manager.UI_MoveClawUp_Off();
    }
}
