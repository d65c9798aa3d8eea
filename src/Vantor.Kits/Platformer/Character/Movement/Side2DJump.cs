namespace Vantor.Platformer.Character;

/// <summary>
/// A jump whose height grows with how long the button is held, up to <see cref="jumpInputTime"/>, with a number of
/// jumps allowed in the air before landing. The jump clip is scrubbed by the vertical speed.
/// </summary>
public sealed class Side2DJump : BaseJumpModule
{
    private const float DefaultInputTime = 0.3f;
    private const float DefaultStartVelocity = 6;
    private const float DefaultEndVelocity = 1;
    private const float DefaultImpulse = 40;

    public float jumpInputTime = DefaultInputTime;

    /// <summary>The upward speed kept at the start of a jump.</summary>
    public float jumpStartVelocity = DefaultStartVelocity;

    /// <summary>The upward speed kept at the end of the hold time.</summary>
    public float jumpEndVelocity = DefaultEndVelocity;

    /// <summary>The largest speed change a step while held, after the first.</summary>
    public float maxJumpImpulse = DefaultImpulse;
    public int airJumpCount = 1;

    [Animation(includeNone: false)]
    public int jumpAnimation;

    private bool _continueJump;

    private float _jumpStartTime;

    public override bool UpdateModule(Character2D character, ref int airJumpCount, WalkMode walkMode)
    {
        if (walkMode == WalkMode.NoMoveOrAnimate)
            return false;
        var onGround = character.GroundContact.OnGround;
        var button = character.Input.Jump;
        var started = false;

        if (!button.Value)
        {
            _continueJump = false;
        }
        else if (_continueJump)
        {
            UpdateJump(character, firstTime: false);
        }
        else if (button.Down && (onGround || airJumpCount < AirJumps))
        {
            if (!onGround)
                airJumpCount++;
            StartJump(character);
            started = true;
        }

        var handled = started || !onGround;
        if (walkMode == WalkMode.Normal && handled)
            UpdateJumpAnim(
                character,
                StartVelocity,
                jumpAnimation,
                character.Animation.defaultTrack,
                float.PositiveInfinity
            );
        return handled;
    }

    public override void SetEnabled(Character2D character, bool enabled)
    {
        if (!enabled)
            _continueJump = false;
    }

    /// <summary>
    /// Scrubs the jump clip from its start (rising at <paramref name="jumpStartVelocity"/>) to its end (falling at it);
    /// a spinning body shows the middle.
    /// </summary>
    public static void UpdateJumpAnim(
        Character2D character,
        float jumpStartVelocity,
        int jumpAnimation,
        int track,
        float limitAngularVelocity
    )
    {
        var animation = character.Animation;
        var state = animation.GetCurrent(track);
        if (state is null || state.AnimationId != jumpAnimation)
        {
            state = animation.PlayAnimation(track, jumpAnimation, false, 0);
            state.Speed = 0;
        }
        var vy = character.Rigidbody.Velocity.Y;
        var spinning = MathF.Abs(character.AngularVelocity) >= limitAngularVelocity;
        var progress = spinning ? 0.5f : Math.Clamp((jumpStartVelocity - vy) / (2 * jumpStartVelocity), 0, 1);
        state.Time = progress * state.Duration;
    }

    // Read where they are used, as they may change at any time: a speed that is no number would leave the
    // character where it stands, or fling it to NaN.
    private float StartVelocity =>
        Tuning.Read(this, nameof(jumpStartVelocity), jumpStartVelocity, DefaultStartVelocity);

    // Below 0 it allows none, as 0 does; one who meant no limit by it is told so.
    private int AirJumps => Tuning.Read(this, nameof(airJumpCount), airJumpCount, 0, least: 0);

    private void StartJump(Character2D character)
    {
        _continueJump = true;
        _jumpStartTime = Clock.FixedTime;
        UpdateJump(character, firstTime: true);
        character.JumpStart(0.2f);
    }

    private void UpdateJump(Character2D character, bool firstTime)
    {
        var held = Clock.FixedTime - _jumpStartTime;
        var (start, end) = (
            StartVelocity,
            Tuning.Read(this, nameof(jumpEndVelocity), jumpEndVelocity, DefaultEndVelocity)
        );
        var inputTime = Tuning.Read(this, nameof(jumpInputTime), jumpInputTime, DefaultInputTime, least: 0);
        var impulse = Tuning.Read(this, nameof(maxJumpImpulse), maxJumpImpulse, DefaultImpulse, least: 0);
        var kept = start + (inputTime > 0 ? MathF.Min(held / inputTime, 1) : 1) * (end - start);
        var vy = character.Rigidbody.Velocity.Y;
        if (vy < kept)
        {
            var change = firstTime ? kept - vy : MathF.Min(kept - vy, impulse);
            character.AddForce(new Vector2(0, character.Mass / Clock.FixedDelta * change), ForceMode2D.Force);
        }
        _continueJump = held <= inputTime;
    }
}
