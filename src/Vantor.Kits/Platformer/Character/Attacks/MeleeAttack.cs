namespace Vantor.Platformer.Character;

/// <summary>
/// A combo of swings, each with its own hit trigger that is on only in the swing's active phase. Presses during a
/// swing are buffered and chain the next swings; a press soon after a swing ends continues the combo.
/// </summary>
public sealed class MeleeAttack : AAttackModule, ITriggerHandler2D
{
    public float damage = 4;
    public List<AttackSetup> attacks = [];

    /// <summary>Plays the swing on track 1 and leaves walking alone; otherwise track 0, and the walk does not animate.</summary>
    public bool enableWalkAnimation;

    /// <summary>How much of the move input fades each step of a swing; 0 leaves the input alone.</summary>
    public float moveInputDecay = 0.1f;
    public float gravityScale = 1;

    /// <summary>Scales velocity and move input when a swing starts.</summary>
    public float startSpeedMultiplayer = 1;

    /// <summary>The share of the start velocity given back when a swing ends.</summary>
    public float restoreSpeedRate;

    /// <summary>Seconds after a swing's end within which a press continues the combo.</summary>
    public float comboResetTime = 0.3f;

    private Vector3 _startSpeed;

    private int _currentAttack;

    private Character2D? _character;

    private Vector2 _moveInput;

    private AnimationSpliter.Updater _updater;

    private int _pressCount;

    private float _lastAttackEnd = float.NegativeInfinity;

    public int CurrentAttack => _currentAttack;

    public override float DPS => damage * attacks.Count / attacks.Sum(attack => attack.times.TotalTime);

    public override int DamageCount => 1;

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex)
    {
        if (Clock.FixedTime > _lastAttackEnd + comboResetTime)
            _currentAttack = 0;
        _pressCount = -1;
        StartSwing(character);
        return true;
    }

    public override bool UpdateModule(
        Character2D character,
        ref CharacterInput.Button button,
        ref Character2D.State state
    )
    {
        // The press that started the swing is still down in its first step: it brings the count to 0.
        if (button.Down)
            _pressCount++;
        state.walkMode = enableWalkAnimation ? WalkMode.Normal : WalkMode.NoAnimation;
        var input = character.Input;
        if (moveInputDecay != 0)
        {
            _moveInput *= 1 - moveInputDecay;
            input.MoveInput = _moveInput;
            input.Jump.Value = false;
        }

        var swing = attacks[_currentAttack];
        if (swing.times.Update(character.Animation, ref _updater, out var phaseChanged))
        {
            if (gravityScale != 1)
            {
                var lift = (gravityScale - character.GravityScale) * character.Mass * Physics2D.Gravity;
                character.AddForce(lift, ForceMode2D.Force);
            }
            if (phaseChanged)
            {
                character.WakeRigidbody();
                swing.trigger.Enabled = _updater.currentIndex == 1;
            }
            return true;
        }

        if (restoreSpeedRate != 0)
            character.CurrentVelocity += _startSpeed * restoreSpeedRate;
        swing.trigger.Enabled = false;
        _lastAttackEnd = Clock.FixedTime;
        if (++_currentAttack < attacks.Count)
        {
            if (_pressCount > 0)
            {
                _pressCount--;
                StartSwing(character);
                return true;
            }
            return false;
        }
        _currentAttack = 0;
        return false;
    }

    public override void Interrupted(Character2D character) => attacks[_currentAttack].trigger.Enabled = false;

    public void OnOverlapBegan(Collider2D other) =>
        _ = Hit(_character, other, damage, attacks[_currentAttack].characterEffect);

    protected override void OnCreate()
    {
        foreach (var attack in attacks)
            attack.trigger.Enabled = false;
    }

    private void StartSwing(Character2D character)
    {
        attacks[_currentAttack].times.Start(enableWalkAnimation ? 1 : 0, character.Animation, ref _updater, 0);
        _startSpeed = character.CurrentVelocity;
        if (startSpeedMultiplayer != 1)
            character.CurrentVelocity *= startSpeedMultiplayer;
        _character = character;
        _moveInput = character.Input.MoveInput * startSpeedMultiplayer;
    }

    /// <summary>One swing: its hit trigger, its timing (wind-up, active, recovery) and its effects.</summary>
    [Serializable]
    public sealed class AttackSetup
    {
        public Collider2D trigger = null!;

        [AnimationSplitter("start damage", "end damage", "end attack")]
        public AnimationSpliter times = new();
        public CharacterEffectGroup characterEffect;
    }
}
