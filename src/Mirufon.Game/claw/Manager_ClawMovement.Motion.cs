using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

public sealed partial class Manager_ClawMovement
{
    /// <summary>Button 1 pressed.</summary>
    public void UI_MoveClawRight() => UI_ClawButtonRight = true;

    /// <summary>Button 1 let go (or its press ended any other way): it is used up and button 2 is freed.</summary>
    public void UI_MoveClawRight_Off()
    {
        UI_ClawButtonRight = false;
        // Let go of twice (the mouse and a key on it together): the second would free button 2 again mid-drop.
        if (button1Filter.ActiveSelf) return;
        button1Filter.SetActive(true);
        button2Filter.SetActive(false);
    }

    /// <summary>Button 2 pressed.</summary>
    public void UI_MoveClawUp() => UI_ClawButtonUp = true;

    /// <summary>Button 2 let go: the claw drops, once, however many hands let go of it.</summary>
    public void UI_MoveClawUp_Off()
    {
        UI_ClawButtonUp = false;
        if (button2Filter.ActiveSelf) return;
        button2Filter.SetActive(true);
        dropClawButtonInput();
    }

    public void UI_DropClawButton() => dropClawButtonInput();

    public void UI_OpenClawButton() => openClawButtonInput();

    // Only the two buttons move the claw; the keys and the pad hold them through ClawButtonKeys, under their covers.
    protected override void FixedUpdate()
    {
        if (!canMove) return;
        if (UI_ClawButtonUp) clawMoveUp();
        if (UI_ClawButtonRight) clawMoveRight();
    }

    // Whether "move" was asked for since the bus was last stopped: an idle machine need not stop it every frame.
    private bool _moveSounding;

    protected override void Update()
    {
        if (UI_ClawButtonRight || UI_ClawButtonUp) PlayMoveSound();
        if (SE_play_flag) PlayMoveSound();
        if (!UI_ClawButtonRight && !UI_ClawButtonUp && !SE_play_flag && _moveSounding)
        {
            Audio.StopBus("move");
            _moveSounding = false;
        }
    }

    private void PlayMoveSound()
    {
        Audio.PlaySE("move", 1f);
        _moveSounding = true;
    }

    private void clawMoveUp()
    {
        if (clawHolder.Position.Z >= boundaryZ_Back) return;
        var step = movementSpeed * Time.FixedDeltaTime;
        MoveAlongOwnAxis(clawHolder, Vector3.UnitZ, step);
        MoveAlongOwnAxis(overHeadMotorRailSystem, Vector3.UnitZ, step);
        MoveAlongOwnAxis(topMainMotor, Vector3.UnitZ, step);
    }

    private void clawMoveRight()
    {
        if (clawHolder.Position.X >= boundaryX_Right) return;
        var step = movementSpeed * Time.FixedDeltaTime;
        MoveAlongOwnAxis(clawHolder, Vector3.UnitX, step);
        MoveAlongOwnAxis(topMainMotor, Vector3.UnitX, step);
    }

    private static void MoveAlongOwnAxis(Transform t, Vector3 localAxis, float distance) =>
        t.Position += Vector3.Transform(localAxis, t.Rotation) * distance;
}
