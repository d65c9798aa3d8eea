using Vantor.Platformer.PropertyModifier;

namespace Vantor.Platformer.Character;

/// <summary>
/// Turns a 2D rigid body into a side-view platformer character. It holds the character's vitality, input, team and
/// ground, and runs its pluggable modules in a fixed order at every physics step; walking, jumping, attacking and
/// thinking are all modules.
/// </summary>
public sealed partial class Character2D : Component, IAnimationOwner
{
    public SurfaceFilter? groundFilter;

    public Collider2D? _body;

    [Stored]
    private AAnimation? _animation;

    // Set while the animation is the stand-in made at creation: one set later replaces it, one never set is named once
    // the character starts, when no set-up can still follow.
    [Stored]
    private bool _animationStandIn;

    [Stored]
    private List<Component?> _moveModules = [];

    [Stored]
    private List<Component?> _jumpModules = [];

    [Stored]
    private List<Component?> _controlModules = [];

    [Stored]
    private DamageHandlerState? _damageHandler;

    public InputMapper _inputMapper = new();

    [Stored]
    private Health _health = new(10);

    [Stored]
    private Poise _poise;

    private Body2D _rigidbody = null!;

    private int _currentMoveModule = -1;

    private int _currentJumpModule = -1;

    private GroundContact _groundContact;

    private int _airJumpCount;

    private float _lastGroundTime;

    private float _disableWalkTill;

    private CharacterInput _input = null!;

    private ActiveState _activeState;

    private State _state;

    private GameSetup _gameSetup = null!;

    private ActionManager _actions = null!;

    private ModifierManager _modifiers = new();

    /// <summary>Raised after damage leaves the character dead: once, on dying.</summary>
    public Action<Character2D>? OnDeath { get; set; }

    /// <summary>The character's team, one of the game setup's 0 to 31, whose relations say who is an enemy.</summary>
    public int Team
    {
        get;
        set =>
            field =
                (uint)value < GameSetup.MAX_NUMBER_OF_TEAMS
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(Team),
                        value,
                        $"A character's team is one of 0 to {GameSetup.MAX_NUMBER_OF_TEAMS - 1}."
                    );
    }

    public CharacterInput Input => _input;

    public ActionManager ActionManager => _actions;

    public GameSetup GameSetup => _gameSetup;

    public DamageHandlerState? DamageHandler
    {
        get => _damageHandler;
        set => _damageHandler = value;
    }

    /// <summary>What plays the character's animations; it may be set before or after the character is added.</summary>
    public AAnimation Animation
    {
        get => _animation!;
        set
        {
            if (value == _animation)
                return;
            if (_animationStandIn && _animation.IsAlive())
                _animation!.Destroy();
            _animationStandIn = false;
            _animation = value;
            // Once the character is made; before, its creation readies the animation.
            if (_input is not null)
                value?.EnsureInit();
        }
    }

    /// <summary>The designer's lists behind <see cref="MoveModules"/>, <see cref="JumpModules"/> and <see cref="ControlModules"/>.</summary>
    public List<Component?> MoveModuleList => _moveModules;

    public List<Component?> JumpModuleList => _jumpModules;

    public List<Component?> ControlModuleList => _controlModules;

    public event Action<bool>? VisibilityChanged
    {
        add => Animation.VisibilityChanged += value;
        remove => Animation.VisibilityChanged -= value;
    }

    public bool Alive => _health.Alive;

    public float Health => _health.Current;

    public float MaxHealth
    {
        get => _health.Max;
        set =>
            _health.Max =
                float.IsFinite(value) && value > 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(MaxHealth),
                        value,
                        $"{SceneObject.Path}: a character's most health is a finite number above 0."
                    );
    }

    /// <summary>The most poise; 0 leaves the character staggered by any hit.</summary>
    public float MaxPoise
    {
        get => _poise.Max;
        set =>
            _poise.Max =
                float.IsFinite(value) && value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(MaxPoise),
                        value,
                        $"{SceneObject.Path}: a character's most poise is a finite number of 0 or more."
                    );
    }

    public AAnimation GetAnimation() => Animation;

    /// <summary>Ready for play again: full health, no state, no ground, no air jumps until it lands.</summary>
    public void Reset(GameSetup gameSetup, int team)
    {
        ArgumentNullException.ThrowIfNull(gameSetup);
        if ((uint)team >= GameSetup.MAX_NUMBER_OF_TEAMS)
            throw new ArgumentOutOfRangeException(
                nameof(team),
                team,
                $"A character's team is one of 0 to {GameSetup.MAX_NUMBER_OF_TEAMS - 1}."
            );
        _gameSetup = gameSetup;
        _modifiers.Reset();
        Team = team;
        InterruptCurrentState();
        _health.Current = _health.Max;
        _input.Reset();
        _poise.Reset(gameSetup.PoiseRecoverRate);
        _groundContact = default;
        _lastGroundTime = 0;
        _disableWalkTill = 0;
        _airJumpCount = int.MaxValue;
        Enabled = true;
        _actions.StopAllActions();
        var controls = ControlModules;
        for (var i = 0; i < controls.Count; i++)
            controls.Required(i).Initialize(this);
    }

    public void Attack(Character2D target, ref DamageData data) => target.TakeDamage(ref data);

    public bool IsEnemy(Character2D character) => character.Alive && IsEnemy(character.GameSetup, character.Team);

    public bool IsEnemy(GameSetup gameSetup, int team) =>
        ReferenceEquals(gameSetup, _gameSetup) && Alive && _gameSetup.Teams.IsEnemy(Team, team);

    /// <summary>
    /// Without a handler the character loses health and poise itself; with one, the handler decides and may take over
    /// as the running state.
    /// </summary>
    public void TakeDamage(ref DamageData damage)
    {
        // A hit of no number would leave the health no number for good, and a character that never dies.
        if (!float.IsFinite(damage.damage))
            throw new ArgumentOutOfRangeException(
                nameof(damage),
                damage.damage,
                $"{SceneObject.Path}: a hit does a finite amount of damage."
            );
        var wasAlive = Alive;
        if (_damageHandler is null)
        {
            _health.Current -= damage.damage;
            if (!Alive)
            {
                InterruptCurrentState();
                Enabled = false;
            }
            else if (_poise.DecreasePoise(damage.damage))
            {
                InterruptCurrentState();
            }
        }
        else if (_damageHandler.HandleDamage(this, ref _health, ref _poise, ref damage))
        {
            _activeState.SetModule(this, _damageHandler, 0, ownComponent: true);
        }

        // Raised on the hit that kills, not on every later hit on the body.
        if (wasAlive && !Alive)
            OnDeath?.Invoke(this);
    }

    /// <summary>Clears the ground and keeps walking off for a while, so that a take-off is not caught by the ground probe.</summary>
    public void JumpStart(float airTime)
    {
        _groundContact = default;
        _disableWalkTill = Clock.FixedTime + airTime;
    }

    public void AddPropertyModifier(IModifierDescription description, Modifier modifier) =>
        _modifiers.AddModifier(this, description, modifier);

    public static Character2D? FromCollider(Collider2D col) => col.Body is { } body ? FromRigidbody(body) : null;

    public static Character2D? FromRigidbody(Body2D rb) => rb.Get<Character2D>();

    protected override void OnCreate()
    {
        if (_body is not null && BodyFault(_body) is { } fault)
            throw new InvalidOperationException(fault);
        _input = new CharacterInput();
        _actions = new ActionManager();
        // Two characters on one object would both drive its one body, each with its own moves and speed.
        if (SceneObject.GetAll<Character2D>().Count > 1)
        {
            _second = true;
            Log.Error(
                $"{SceneObject.Path}: a second Character2D was added to an object that has one; two would drive one "
                    + "body, each by its own moves, so the second takes no part. Put each character on an object of "
                    + "its own."
            );
            return;
        }
        if (_animation is null)
        {
            _animation = SceneObject.Add(new AnimatorAdapter());
            _animationStandIn = true;
        }
        _animation.EnsureInit();
        groundFilter ??= SurfaceFilter.Default;
        SetUpBody();
    }

    // A character added to an object that had one, which drives nothing.
    private bool _second;

    protected override void OnBegin()
    {
        if (_second)
        {
            Enabled = false;
            return;
        }
        if (!SetUpBody() || _body is null)
        {
            Log.Error(
                $"{SceneObject.Path}: the Character2D has no "
                    + (
                        _rigidbody is null
                            ? "Body2D on its object, so it stands still."
                            : "solid collider (a PillCollider, say) on its object, so it stands still until its "
                                + "BodyCollider is set."
                    )
            );
            _awaitingCollider = _rigidbody is not null;
            Enabled = false;
            return;
        }
        if (_animationStandIn)
            Log.Warning(
                $"{SceneObject.Path}: the Character2D has no animation (an AAnimation such as an AnimatorAdapter, on its "
                    + "object or set as its Animation before its first frame), so it moves and fights with no animation "
                    + "played."
            );
    }

    /// <summary>
    /// Takes the Body2D beside the character and, without one set, the object's first solid collider as its body;
    /// they may be added after the character, up to its first frame. False while there is no Body2D.
    /// </summary>
    private bool SetUpBody()
    {
        if (_rigidbody is not null)
            return true;
        if (SceneObject.Get<Body2D>() is not { } rigidbody)
            return false;
        _rigidbody = rigidbody;
        _body ??= SceneObject.Components.OfType<Collider2D>().FirstOrDefault(collider => !collider.IsTrigger);
        _inputMapper.Initialize(this);
        Reset(GameSetup.DefaultSetup, 0);
        return true;
    }

    protected override void OnTeardown()
    {
        foreach (var mapping in _inputMapper.mappings)
            mapping.Module?.Deattached();
    }
}
