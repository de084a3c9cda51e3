/*
 * Runs the claw's drop, grab, lift, return and release as coroutines over the shared claw
 * transforms and flags. A press away from the chute starts dropClaw, which lowers the claw, brings
 * it back up and hands over to ReturnClaw; a press over the chute goes through DropBall to the
 * same ReturnClaw. ReturnClaw glides home, opens and closes the claw, then calls PlayEnd, which
 * lets the next play be bought. Outside code may set stopMovement to cut a descent short.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

public sealed partial class Manager_ClawMovement
{
    public const string ClawClip = "Claw_Open_New";
    private const float ClawFadeSeconds = 0.3f;
    /// <summary>
    /// Each glide step covers a fraction of what remains, so the distance only shrinks towards
    /// zero; this threshold ends the loop.
    /// </summary>
    private const float HomeReachedDistance = 0.05f;

    /// <summary>A drop, or over the chute a release; the claw buttons stay covered until the play ends.</summary>
    public void dropClawButtonInput()
    {
        if (prizeCatcherDetector.isClawAbovePrizeCatcher)
        {
            openClawButtonInput();
            return;
        }
        StartCoroutine(dropClaw());
        canMove = false;
    }

    public void openClawButtonInput()
    {
        if (!isDroppingBall) StartCoroutine(DropBall());
    }

    public void OpenClaw()
    {
        var state = clawHeadAnimation[ClawClip];
        state.Speed = 1f;
        state.Time = 0f;
        clawHeadAnimation.CrossFade(ClawClip, ClawFadeSeconds);
    }

    public void CloseClaw()
    {
        var state = clawHeadAnimation[ClawClip];
        state.Speed = -1f;
        // Closing is the opening clip played backwards, so it has to start from the clip's end.
        state.Time = state.Length;
        clawHeadAnimation.CrossFade(ClawClip, ClawFadeSeconds);
    }

    public void PlayEnd()
    {
        // Clears IsPlaying, without which OnClickPlayStart would ignore the next press.
        ChangePlayButton(false);
        ResetFilter();
    }

    private IEnumerator<Wait> dropClaw()
    {
        // Only the height is used later: both lifts end once the holder is above home height.
        clawDropFromPosition = clawHomePosition;
        OpenClaw();
        Audio.PlaySE("arm_open", 1f);

        while (clawHolder.Position.Y >= LimitY)
        {
            if (stopMovement)
            {
                Audio.StopBus("fall");
                // stopMovement stays set here, because the test after the wait uses it to choose
                // the blocked ascent; a stop raised during that wait counts too.
                break;
            }
            MoveAlongOwnAxis(clawHolder, -Vector3.UnitY, dropSpeed * Time.DeltaTime);
            yield return Wait.Frame;
        }
        yield return Wait.ForSeconds(1f);

        if (!stopMovement)
        {
            CloseClaw();
            Audio.PlaySE("arm_open", 1f);
            yield return Wait.ForSeconds(1f);
            var first = true;
            while (true)
            {
                if (!first) Audio.PlaySE("fall", 1f);
                first = false;
                if (clawHolder.Position.Y > clawDropFromPosition.Y) break;
                MoveAlongOwnAxis(clawHolder, Vector3.UnitY, dropSpeed * Time.DeltaTime);
                yield return Wait.Frame;
            }
            if (shouldReturnHomeAutomatically) StartCoroutine(ReturnClaw());
            stopMovement = false;
            canMove = true;
            yield return Wait.Frame;
            yield break;
        }

        // The descent was blocked: come up open so nothing is carried, close at the top and go home.
        while (clawHolder.Position.Y <= clawDropFromPosition.Y)
        {
            MoveAlongOwnAxis(clawHolder, Vector3.UnitY, dropSpeed * Time.DeltaTime);
            yield return Wait.Frame;
        }
        yield return Wait.ForSeconds(0.15f);
        CloseClaw();
        Audio.PlaySE("arm_open", 1f);
        StartCoroutine(ReturnClaw());
        stopMovement = false;
        canMove = true;
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> ReturnClaw()
    {
        yield return Wait.ForSeconds(1f);
        Audio.StopBus("fall");
        var startTime = Time.TimeSinceStart;
        var journeyLength = Vector3.Distance(clawHolder.Position, clawHomePosition);
        SE_play_flag = true;
        while (Vector3.Distance(clawHolder.Position, clawHomePosition) > HomeReachedDistance)
        {
            // The fraction grows with time: for a 1 m journey it is 0.05 after 2 s, so that frame
            // covers 5% of the remaining distance. A zero journeyLength never divides, since the
            // loop is then not entered.
            var f = Math.Clamp((Time.TimeSinceStart - startTime) * 0.025f / journeyLength, 0f, 1f);
            clawHolder.Position += (clawHomePosition - clawHolder.Position) * f;
            overHeadMotorRailSystem.Position += (overHeadMotorRailSystemHomePosition - overHeadMotorRailSystem.Position) * f;
            topMainMotor.Position += (topMainMotorHomePosition - topMainMotor.Position) * f;
            yield return Wait.Frame;
        }
        clawHolder.Position = clawHomePosition;
        SE_play_flag = false;
        OpenClaw();
        Audio.PlaySE("arm_open", 1f);
        yield return Wait.ForSeconds(1.55f);
        CloseClaw();
        Audio.PlaySE("arm_open", 1f);
        PlayEnd();
    }

    private IEnumerator<Wait> DropBall()
    {
        // Set before the first wait, so another press during the 0.55 s opening starts no second
        // release.
        isDroppingBall = true;
        OpenClaw();
        yield return Wait.ForSeconds(0.55f);
        CloseClaw();
        StartCoroutine(ReturnClaw());
        isDroppingBall = false;
    }
}
