/*
 * Moves the claw by speed: the async steps of a grab and the sideways sweep only set
 * _horizontalSpeed and _verticalSpeed, and PhysicsTick turns them into motion. CheckBoundaries
 * runs first in each tick and stops or turns the claw at its bounds, while the grab steps wait
 * until the body has reached the same bounds. State decides which horizontal bound counts. After
 * Grab the state stays Grabbing until StartMoveHorizontally is called, which opens the arms and
 * sets the claw sweeping again.
 */
namespace Vantor.Velmora;

/// <summary>The claw: it swings over the heap, and on a grab drops, closes, rises and lets go over the chute.</summary>
/// <remarks>It and its five bounds are children of the physics board.</remarks>
public sealed class ClawMachineHook : Component
{
    private const float ReturnSpeedFactor = 1.5f;

    public Body2D rbody = null!;
    public float baseHorizontalSpeed = 2;
    public float baseVerticalSpeed = 5;
    public Transform rightBound = null!;
    public Transform leftBound = null!;
    public Transform upperBound = null!;
    public Transform lowerBound = null!;
    public Transform exitBound = null!;

    /// <summary>Of the left arms, in degrees a second; the right ones mirror it.</summary>
    public float openMotorSpeed;
    public Vector2 closeMotorSpeedRange;

    /// <summary>The motors' greatest torque.</summary>
    public float maxMotorSpeed;
    public ClawMachineArm[] leftArms = [];
    public ClawMachineArm[] rightArms = [];
    public bool closeOnCollision;
    public float movementBlockDurationForClosingMotor = 0.5f;
    public float releaseRewardDuration = 3;
    public float finalReleaseRewardDuration = 4.5f;
    public AudioEffect? fallSound;
    public AudioEffect? riseSound;
    public AudioEffect? squeezeSound;
    public Transform hookCenterTr = null!;

    /// <summary>
    /// Units a second, positive to the right; _verticalSpeed is positive upwards.
    /// </summary>
    private float _horizontalSpeed;
    private float _verticalSpeed;
    /// <summary>
    /// Raised by an arm's callback during a grab and cleared when the next one starts.
    /// </summary>
    private bool _collided;

    public enum HookState
    {
        Idle,
        Moving,
        Grabbing,
        Returning,
    }

    public HookState State { get; private set; }

    /// <summary>
    /// The body's position is compared with a local one, so body and bounds must share one frame. A
    /// tick can step past a bound, hence an inequality here and in the next two.
    /// </summary>
    private bool IsAtBottom => rbody.Position.Y <= lowerBound.LocalPosition.Y;

    private bool IsAtTop => rbody.Position.Y >= upperBound.LocalPosition.Y;

    private bool IsAtExit => rbody.Position.X <= exitBound.LocalPosition.X;

    /// <summary>
    /// Both cases set off to the right. A return starts at the chute at 2 * 1.5 = 3 with the
    /// default speed, and CheckBoundaries drops it to 2 at the left bound.
    /// </summary>
    public void StartMoveHorizontally(bool isReturn)
    {
        SetOpeningMotor(isReleasing: false);
        State = isReturn ? HookState.Returning : HookState.Moving;
        (_horizontalSpeed, _verticalSpeed) = (baseHorizontalSpeed * (isReturn ? ReturnSpeedFactor : 1), 0);
    }

    public async Task Grab(Action onComplete, int remainingGrabCount)
    {
        // A grab bought on the way back would be wasted on the chute.
        while (State == HookState.Returning)
            await Wait.NextFrame(TeardownToken);

        (State, _horizontalSpeed, _collided) = (HookState.Grabbing, 0, false);
        // Without this option _collided stays false, and the arms close only at the bottom.
        if (closeOnCollision)
        {
            foreach (var arm in leftArms.Concat(rightArms))
                arm.SetCollisionCallback(() => _collided = true);
        }

        await MoveToLowerBound();
        await MoveToUpperBound();
        await MoveToExit();
        SetOpeningMotor(isReleasing: true);
        // The prizes need time to fall before the grab is reported; the last grab waits longer.
        await Wait.Seconds(remainingGrabCount < 1 ? finalReleaseRewardDuration : releaseRewardDuration, TeardownToken);
        onComplete();
    }

    protected override void PhysicsTick()
    {
        CheckBoundaries();
        rbody.MoveTo(rbody.Position + new Vector2(_horizontalSpeed, _verticalSpeed) * Clock.FixedDelta);
    }

    /// <summary>
    /// In Grabbing the left bound is ignored, so the claw can pass it on its way to the exit. At a
    /// turn the speed is assigned, not negated: a claw still outside on the next tick would
    /// otherwise flip back and stick there.
    /// </summary>
    private void CheckBoundaries()
    {
        float x = rbody.Position.X;
        if (State == HookState.Returning && x >= leftBound.LocalPosition.X)
            (State, _horizontalSpeed) = (HookState.Moving, baseHorizontalSpeed);
        else if (State == HookState.Grabbing && IsAtExit)
            _horizontalSpeed = 0;
        else if (State == HookState.Moving && x >= rightBound.LocalPosition.X)
            _horizontalSpeed = -baseHorizontalSpeed;
        else if (State == HookState.Moving && x <= leftBound.LocalPosition.X)
            _horizontalSpeed = baseHorizontalSpeed;

        if (_verticalSpeed < 0 ? IsAtBottom : IsAtTop)
            _verticalSpeed = 0;
    }

    private async Task MoveToLowerBound()
    {
        if (IsAtBottom)
            return;
        fallSound?.Play();
        _verticalSpeed = -baseVerticalSpeed;
        // A touch closes the arms early, but the claw goes on down to the bound before it rises.
        await Wait.Until(() => _collided || IsAtBottom, TeardownToken);
        SetClosingMotor();
        await Wait.Until(() => IsAtBottom, TeardownToken);
        await Wait.Seconds(movementBlockDurationForClosingMotor, TeardownToken);
    }

    private async Task MoveToUpperBound()
    {
        if (IsAtTop)
            return;
        riseSound?.Play();
        _verticalSpeed = baseVerticalSpeed;
        await Wait.Until(() => IsAtTop, TeardownToken);
        riseSound?.StopImmediately();
    }

    private async Task MoveToExit()
    {
        _horizontalSpeed = -baseHorizontalSpeed;
        await Wait.Until(() => IsAtExit, TeardownToken);
    }

    private void SetOpeningMotor(bool isReleasing) => SetMotors(openMotorSpeed, isReleasing);

    private void SetClosingMotor()
    {
        squeezeSound?.Play();
        // One speed is drawn for both sides, so the grip differs from grab to grab but stays even.
        SetMotors(Rng.Range(closeMotorSpeedRange.X, closeMotorSpeedRange.Y), isReleasing: false);
    }

    /// <summary>
    /// The sides mirror each other: a speed of 40 gives the left arms 40 and the right ones -40.
    /// </summary>
    private void SetMotors(float speed, bool isReleasing)
    {
        foreach (var arm in leftArms)
            arm.SetMotor(new HingeMotor(speed, maxMotorSpeed), isReleasing);
        foreach (var arm in rightArms)
            arm.SetMotor(new HingeMotor(-speed, maxMotorSpeed), isReleasing);
    }
}
