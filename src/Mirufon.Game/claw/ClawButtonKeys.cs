using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Space held works the claw button that is live now, as if it were held by the mouse: button 1 while it is
/// uncovered, else button 2. Letting go, or the window losing focus, ends the hold.
/// </summary>
public sealed class ClawButtonKeys : Component
{
    public Manager_ClawMovement manager = null!;

    private int _held;

    protected override void Update()
    {
        if (_held == 0 && Input.GetKeyDown(Key.Space)) Begin();
        else if (_held != 0 && !Input.GetKey(Key.Space)) End();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) End();
    }

    protected override void OnDisable() => End();

    private void Begin()
    {
        if (!manager.playButtonArea.ActiveInHierarchy) return;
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
    }

    private void End()
    {
        var held = _held;
        _held = 0;
        if (held == 1) manager.UI_MoveClawRight_Off();
        else if (held == 2) manager.UI_MoveClawUp_Off();
    }
}
