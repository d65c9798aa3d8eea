namespace Vantor.Platformer.Character;

/// <summary>A lunge that covers <see cref="distance"/> in its active phase with its hit trigger on, then stops short.</summary>
public sealed class DashAttack : AAttackModule, ITriggerHandler2D
{
    [AnimationSplitter("start dash", "end dash", "end attack")]
    public AnimationSpliter sequence = new();
    public float damage;

    /// <summary>The first enemy hit ends the active phase.</summary>
    public bool stopOnDamage;

    /// <summary>The length covered in the active phase.</summary>
    public float distance;
    public Collider2D trigger = null!;
    public CharacterEffectGroup hitEffect;

    private AnimationSpliter.Updater _updater;

    private Character2D? _character;

    public override float DPS => damage / sequence.TotalTime;

    public override int DamageCount => 1;

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex)
    {
        sequence.Start(0, character.Animation, ref _updater, 0);
        _character = character;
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
        if (!sequence.Update(character.Animation, ref _updater, out var phaseChanged))
        {
            trigger.Enabled = false;
            return false;
        }

        var vx = character.CurrentVelocity.X;
        if (phaseChanged)
        {
            trigger.Enabled = _updater.currentIndex == 1;
            if (_updater.currentIndex == 2)
                character.AddForce(new Vector2(-vx * character.Mass, 0), ForceMode2D.Impulse);
        }
        if (_updater.currentIndex == 1)
        {
            var speed = distance / sequence.divisions[1].duration * (character.Direction <= 0 ? -1 : 1);
            character.AddForce(new Vector2((speed - vx) * character.Mass, 0), ForceMode2D.Impulse);
        }
        return true;
    }

    public override void Interrupted(Character2D character)
    {
        if (trigger.IsAlive())
            trigger.Enabled = false;
    }

    public void OnOverlapBegan(Collider2D other)
    {
        // The dash moves on to its recovery at the next step.
        if (Hit(_character, other, damage, hitEffect) && stopOnDamage)
            _updater.FinishCurrentState();
    }

    // Named once, where a bare one threw as it woke.
    protected override void OnCreate()
    {
        if (!Tuning.Missing(trigger, this, nameof(trigger), "its dash hits nothing"))
            trigger.Enabled = false;
    }
}
