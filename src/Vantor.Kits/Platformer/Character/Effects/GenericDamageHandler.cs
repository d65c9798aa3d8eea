namespace Vantor.Platformer.Character;

/// <summary>
/// The standard reaction to damage: spends health and poise, shows a hit effect, staggers with a knockback when poise
/// breaks and plays the death animation before the character stops.
/// </summary>
public sealed class GenericDamageHandler : DamageHandlerState
{
    /// <summary>Spawned on every hit that lands.</summary>
    public ReusableReference damageEffect;

    [Animation(includeNone: false)]
    public int takeDamageAnimation;

    /// <summary>How long a stagger lasts; the animation is sped up or slowed to fit.</summary>
    public float takeDamageAnimTime = 0.25f;

    [Animation(includeNone: false)]
    public int dieAnimation;

    /// <summary>The horizontal speed of a stagger; positive pulls toward the hit's side, negative pushes away, 0 for none.</summary>
    public float knockbackVelocity;

    private AnimationState? _animState;

    public override bool HandleDamage(Character2D character, ref Health health, ref Poise poise, ref DamageData damage)
    {
        // A first hit never finds poise drained by an earlier fight.
        if (health.Full)
            poise.SetCurrent(MathF.Max(poise.Max, 0));
        if (!health.Alive)
            return false;

        health.Current -= damage.damage;
        EffectSpawn.At(ref damageEffect, character.PhysicalCenter, character.Transform.Parent);
        var animation = character.Animation;
        if (!health.Alive)
        {
            _animState = animation.PlayAnimation(dieAnimation, false, 0);
            return true;
        }
        // An infinite multiplier breaks poise on a hit of no damage too, where the product alone would be NaN.
        var poiseDamage = float.IsPositiveInfinity(damage.poiseMultiplayer)
            ? float.PositiveInfinity
            : damage.damage * damage.poiseMultiplayer;
        if (!poise.DecreasePoise(poiseDamage))
            return false;

        _animState = animation.PlayAnimation(takeDamageAnimation, false, 0);
        _animState.Speed = _animState.Duration / takeDamageAnimTime;
        Knockback(character, damage.knockbackMultiplayer, damage.damagePosition);
        return true;
    }

    public void Knockback(Character2D owner, float forceMultiplayer, Vector3 damagePosition)
    {
        // A push has already set the velocity and asks for no knockback (multiplier 0): keep what it set.
        if (knockbackVelocity == 0 || forceMultiplayer == 0)
            return;
        owner.JumpStart(0.2f);
        var speed = knockbackVelocity * forceMultiplayer;
        if (damagePosition.X - owner.Position.X < 0)
            speed = -speed;
        owner.CurrentVelocity = new Vector3(speed, 0, 0);
    }

    public override bool UpdateModule(
        Character2D character,
        ref CharacterInput.Button button,
        ref Character2D.State state
    )
    {
        state.walkMode = WalkMode.NoMoveOrAnimate;
        if (_animState is not null && character.Animation.IsPlaying(_animState))
            return true;
        _animState = null;
        if (character.Alive)
            return false;
        character.Enabled = false;
        return true;
    }

    /// <summary>A hit reaction runs to its end; an interruption leaves nothing to undo.</summary>
    public override void Interrupted(Character2D character) { }
}
