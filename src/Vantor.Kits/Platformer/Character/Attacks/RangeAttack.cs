namespace Vantor.Platformer.Character;

/// <summary>Shoots a pooled projectile at the input's target along a solved throw, released at the start of division 1.</summary>
public sealed class RangeAttack : AAttackModule
{
    public ReusableReference<Projectile> projectile;

    /// <summary>Where the projectile leaves, in this object's local space.</summary>
    public Vector2 shootOffset;

    [AnimationSplitter("shot time", "end time")]
    public AnimationSpliter times = new();
    public float damage;
    public ProjectileShootData shootData;

    /// <summary>The projectile's vertical acceleration, which the solution assumes.</summary>
    public float gravity = -10;
    public CharacterEffectGroup attackEffect;

    private Character2D? _target;

    private AnimationSpliter.Updater _updater;

    public override float DPS => damage / times.TotalTime;

    public override int DamageCount => 1;

    public Vector3 ShootPosition => Transform.TransformPoint(new Vector3(shootOffset, 0));

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex)
    {
        _target = character.Input.Target;
        if (!TrySolve(character, out _))
            return false;
        times.Start(0, character.Animation, ref _updater, 0);
        return true;
    }

    public override bool UpdateModule(
        Character2D character,
        ref CharacterInput.Button button,
        ref Character2D.State state
    )
    {
        state.walkMode = WalkMode.NoAnimation;
        character.Input.MoveInput = Vector2.Zero;
        if (!times.Update(character.Animation, ref _updater, out var phaseChanged))
        {
            _target = null;
            return false;
        }
        if (!phaseChanged || _updater.currentIndex != 1)
            return true;
        // The target may have moved out of reach since the attack began.
        if (!TrySolve(character, out var velocity))
        {
            _target = null;
            return false;
        }
        Shoot(character, velocity);
        return true;
    }

    public override void Interrupted(Character2D character) => _target = null;

    /// <summary>Without a target the aim is straight up facing right and straight down facing left.</summary>
    private bool TrySolve(Character2D character, out Vector3 velocity)
    {
        var aim = _target.IsAlive()
            ? _target.PhysicalCenter - ShootPosition
            : new Vector3(0, character.Direction >= 0 ? 1 : -1, 0);
        return shootData.TryCalculatingVelocity(out velocity, gravity, aim, character.Direction < 0, clamp: false);
    }

    private void Shoot(Character2D character, Vector3 velocity)
    {
        var parent = character.Transform.Parent;
        var position = ShootPosition;
        var local = parent is null ? position : parent.InverseTransformPoint(position);
        if (projectile.SpawnItem(local, parent) is not { } shot)
            return;
        shot.Initialize(character, velocity with { Z = 0 }, gravity, damage);
        shot.damageEffect = attackEffect;
    }
}
