namespace Vantor.Platformer.Character;

/// <summary>Walks the character with forces toward its wished speed, probes the ground and plays walk and idle.</summary>
public sealed class Side2DMove : BaseMoveModule
{
    /// <summary>How long a lost ground contact still counts, so that stepping off a ledge allows a ground jump.</summary>
    public const float GroundToleranceTime = 0.05f;

    private const float DefaultGroundForce = 30;
    private const float DefaultAirForce = 15;
    private const float DefaultBreakForce = 30;
    private const float DefaultWalkSpeed = 10;

    public float groundForce = DefaultGroundForce;
    public float airForce = DefaultAirForce;

    /// <summary>Added to the limit while stopping or turning.</summary>
    public float breakForce = DefaultBreakForce;
    public float walkSpeed = DefaultWalkSpeed;
    public float walkAnimMultiplayer = 1;

    [Animation]
    public int landingAnimation = -1;

    [Animation(includeNone: false)]
    public int walkAnimation = 1;

    private float _lastGroundTime;

    private AnimationState? _landingAnimState;

    public override bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode)
    {
        var wasOnGround = groundContact.OnGround;
        var move = character.Input.MoveInput;
        var body = character.Rigidbody;
        var vx = body.Velocity.X;

        if (!body.IsAsleep || move.LengthSquared() > 1e-10f)
        {
            if (!Drive(character, ref groundContact, walkMode, move, vx))
                return true;
        }

        if (walkMode == WalkMode.Normal && groundContact.OnGround)
            Animate(character, wasOnGround, move, vx);
        return true;
    }

    /// <summary>Nothing to do: the walk keeps no state between being in charge and not.</summary>
    public override void SetEnabled(Character2D character, bool enabled) { }

    /// <summary>Probes the ground and applies the walking force; false when the step ends before the animation.</summary>
    private bool Drive(
        Character2D character,
        ref GroundContact groundContact,
        WalkMode walkMode,
        Vector2 move,
        float vx
    )
    {
        var probe = character.FindGround(out var normal);
        var tolerated = Clock.FixedTime - _lastGroundTime <= GroundToleranceTime;
        if (!groundContact.OnGround || probe is not null || !tolerated)
            groundContact = new GroundContact(probe, normal);
        // Only a probe that found ground renews the tolerance; a tolerated old contact must run out.
        if (probe is not null)
            _lastGroundTime = Clock.FixedTime;

        if (walkMode == WalkMode.NoMoveOrAnimate)
            return false;
        // Read where they are used, as they may change at any time: a number that is not one would stop the walk.
        var limit = groundContact.OnGround
            ? Tuning.Read(this, nameof(groundForce), groundForce, DefaultGroundForce)
            : Tuning.Read(this, nameof(airForce), airForce, DefaultAirForce);
        if (!groundContact.OnGround && move.X == 0)
            return false;
        character.Direction = move.X;
        if (limit <= 0)
            return false;

        var target = move.X * WalkSpeed;
        if (MathX.Approximately(vx, target))
            return true;
        if (target == 0 || MathF.Sign(vx) == -MathF.Sign(target))
            limit += Tuning.Read(this, nameof(breakForce), breakForce, DefaultBreakForce);
        var force = Math.Clamp((target - vx) * character.Mass / Clock.FixedDelta, -limit, limit);
        character.AddForce(new Vector2(force, 0), ForceMode2D.Force);
        return true;
    }

    private void Animate(Character2D character, bool wasOnGround, Vector2 move, float vx)
    {
        var animation = character.Animation;
        if (!wasOnGround && landingAnimation >= 0)
            _landingAnimState = animation.PlayAnimation(landingAnimation, false, 0);
        if (_landingAnimState is not null && animation.IsPlaying(_landingAnimState))
            return;
        _landingAnimState = null;

        var wished = move.X == 0 ? 0 : walkAnimation;
        var current = animation.GetCurrent();
        if (current is null || current.AnimationId != wished)
            current = animation.PlayAnimation(wished, true, 0);
        if (move.X != 0 && WalkSpeed != 0)
            current.Speed = MathF.Abs(
                vx * Tuning.Read(this, nameof(walkAnimMultiplayer), walkAnimMultiplayer, 1) / WalkSpeed
            );
    }

    private float WalkSpeed => Tuning.Read(this, nameof(walkSpeed), walkSpeed, DefaultWalkSpeed);
}
