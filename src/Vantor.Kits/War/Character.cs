using Vantor.AnimatorAI;
using Vantor.Platformer.Character;
using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.War;

/// <summary>
/// A mobile war unit: a mind, a navigation character, health, a team with its colours and a health bar. It is revived
/// by its owner (or at its first frame under a level) and disposed of through <see cref="handleDispose"/> once dead.
/// </summary>
public partial class Character : Component, IAnimatorOwner, IWarUnit, IParameterSource<bool>
{
    public StateAI? ai;
    public BaseNavigationCharacter navigationModule = null!;
    public Health health = new(100);

    /// <summary>The state played on death; 0 for none, which disposes of the unit at once.</summary>
    public int deathAnimation;
    public HealthBarCanvas.Ref healthBarModule;
    public TeamMaterialModule teamMaterialModule;
    public float damage = 10;
    public float attackSpeed = 1;

    private int _team = -1;

    private int _version;

    private Collider3D? _collider;

    public delegate void HandleDamage(int thisTeam, IDamagable target, DamageData damageData);

    // Plain callbacks rather than events: an owner such as the mob system replaces a pooled unit's handlers wholesale.
    [Transient]
    public Action<Character, DamageData>? onTakeDamage;

    [Transient]
    public Action<Character>? onDeath;

    [Transient]
    public Action<Character, bool>? aliveStateChanged;

    /// <summary>Called once per death; the owner returns or destroys the unit.</summary>
    [Transient]
    public Action<Character>? handleDispose;

    [Transient]
    public Action<IDamagable, DamageData>? onDamageInflicted;

    public int Version => _version;

    /// <summary>Physics time of the last revive.</summary>
    [Transient]
    public float BirthTime { get; private set; }

    /// <summary>Game time before which unforced hits are refused.</summary>
    [Transient]
    public float InVulnerableUntil
    {
        get;
        set => field = Refuse.NotANumber(value, nameof(InVulnerableUntil));
    }

    [Transient]
    public WarManagerComponent.Data? WarManager { get; private set; }

    public Collider3D Collider => GetCollider();

    [Transient]
    public bool IsTargetable { get; set; } = true;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public LevelPlayer? LevelPlayer => WarManager?.Player;

    public bool IsAlive => health.Alive;

    public float MaxHealth
    {
        get => health.Max;
        set => health.Max = Refuse.NotANumber(value, nameof(MaxHealth));
    }

    public float CurrentHealth
    {
        get => health.Current;
        set
        {
            health.Current = Refuse.NotANumber(value, nameof(CurrentHealth));
            healthBarModule.UpdateData(health);
        }
    }

    /// <summary>The unit's team, one of the game setup's 0 to 31, whose relations say who is an enemy.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The team is none of the setup's.</exception>
    public int Team
    {
        get => _team;
        set
        {
            if (Setter.Changed(ref _team, CheckedTeam(this, value, nameof(Team))))
                RefreshTeamColors();
        }
    }

    /// <summary>The team, refused where the game setup's relations have none of that number.</summary>
    internal static int CheckedTeam(Component unit, int team, string parameter) =>
        (uint)team < GameSetup.MAX_NUMBER_OF_TEAMS
            ? team
            : throw new ArgumentOutOfRangeException(
                parameter,
                team,
                $"{unit.SceneObject.Path}: a war unit's team is one of the game setup's 0 to {GameSetup.MAX_NUMBER_OF_TEAMS - 1}."
            );

    // Both are read at every strike, so a value no strike can use is named once and a harmless one played meanwhile:
    // a hit of fewer than none would heal, and a speed of none would wait for ever between strikes.
    public float Damage => Tuning.Read(this, nameof(damage), damage, 0, least: 0);

    public float AttackSpeed => Tuning.ReadAbove(this, nameof(attackSpeed), attackSpeed, 1, floor: 0);

    public int Mask => 0;

    public StateAI? Ai => ai;

    public Animator? Animator => Navigation?.GetAnimator();

    /// <summary>On, and not paused by a one-shot animation; off for a unit with no navigation module.</summary>
    public bool AutoAnimationEnabled
    {
        get => Navigation?.animationModule.AutoAnimationEnabled ?? false;
        set => Navigation?.animationModule.AutoAnimationEnabled = value;
    }

    /// <summary>
    /// The module the unit moves, animates and strikes through. Without one the unit stands, its mind off from its
    /// revival: named once, where every strike its mind tried threw.
    /// </summary>
    private BaseNavigationCharacter? Navigation =>
        Tuning.Missing(navigationModule, this, nameof(navigationModule), "it stands, neither moving nor striking")
            ? null
            : navigationModule;

    private AMoveModule? MoveModule => Navigation?.moveModule;

    public Animator? GetAnimator() => Animator;

    public Collider3D GetCollider() => _collider.IsAlive() ? _collider : _collider = Require<Collider3D>();

    public void Turn(Vector3 direction) => MoveModule?.Turn(direction);

    /// <summary>1 "Is Moving"; any other index "Is Alive".</summary>
    public bool GetValue(int index) =>
        index == 1 ? (MoveModule?.CurrentVelocity.LengthSquared() ?? 0) > 0.01f : IsAlive;

    public void GetParameterNames(List<(int index, string name)> names)
    {
        names.Add((0, "Is Alive"));
        names.Add((1, "Is Moving"));
    }

    /// <summary>Raises the version, so that every reference taken before stops resolving.</summary>
    public virtual void Revive(WarManagerComponent.Data? fightManager)
    {
        WarManager = fightManager;
        RefreshTeamColors();
        // A most health of none or fewer would bring the unit back dead.
        health.Max = Tuning.ReadAbove(this, "health's most", health.Max, 100, floor: 0);
        health.Current = health.Max;
        SetAlive(true);
        if (Navigation is null)
            ai?.Enabled = false;
        BirthTime = Clock.FixedTime;
        IsTargetable = true;
        _version++;
    }

    public virtual void DoDamage(int thisTeam, IDamagable target, DamageData damageData)
    {
        if (!target.IsAlive)
            return;
        target.TakeDamage(damageData);
        onDamageInflicted?.Invoke(target, damageData);
    }

    /// <summary>Refused on a dead unit, and while invulnerable unless forced.</summary>
    public virtual bool TakeDamage(DamageData data)
    {
        if (!IsAlive)
            return false;
        if (!float.IsFinite(data.Damage))
            throw new ArgumentOutOfRangeException(
                nameof(data),
                data.Damage,
                $"{SceneObject.Path}: a hit does a finite amount of damage."
            );
        if (InVulnerableUntil > Clock.Time && !data.Forced)
            return false;
        health.Current -= data.Damage;
        healthBarModule.UpdateData(health);
        onTakeDamage?.Invoke(this, data);
        if (!IsAlive)
            HandleDeath(animation: true);
        WarManager?.OnTakeDamage(this, data);
        return true;
    }

    public void Die(bool animation)
    {
        if (IsAlive)
            HandleDeath(animation);
    }

    /// <summary>Moves the unit without its navigation taking the jump for a walk.</summary>
    public void Teleport(Pose pose)
    {
        var navigation = MoveModule?.NavigationEnabled ?? false;
        MoveModule?.NavigationEnabled = false;
        (Transform.LocalPosition, Transform.LocalRotation) = (pose.Position, pose.Rotation);
        MoveModule?.NavigationEnabled = navigation;
    }

    public void RefreshTeamColors()
    {
        if (WarManager is null || _team < 0)
            return;
        teamMaterialModule.ApplyMaterial(_team, WarManager.teamMaterials.GetTeamMaterial(_team));
    }

    /// <summary>Shown over the unit while it lives.</summary>
    public void RefreshHealthBar()
    {
        if (healthBarModule.mainRenderer is null)
            return;
        if (IsAlive && LevelPlayer is { } player)
            healthBarModule.SetEnabled(player, health);
        else
            healthBarModule.SetDisabled();
    }

    protected override void OnCreate()
    {
        SceneObject.Tag = DamagableExtensions.c_damagableTag;
        _collider = Get<Collider3D>();
        Team = 0;
    }

    protected override void OnBegin()
    {
        if (_version == 0 && this.FindInParents<LevelPlayer>() is { } player)
            Revive(WarManagerComponent.Get(player));
    }

    /// <summary>
    /// A unit that falls with a death clip stops where it is but keeps its place among the others until it is
    /// disposed, so that nobody walks through the body.
    /// </summary>
    private void SetAlive(bool alive, bool fallsInPlace = false)
    {
        ai?.Enabled = alive;
        if (MoveModule is { } move)
        {
            if (fallsInPlace)
                move.StopNavigating();
            else
                move.NavigationEnabled = alive;
        }
        RefreshHealthBar();
        AutoAnimationEnabled = alive;
        MoveModule?.Input = Vector2.Zero;
        aliveStateChanged?.Invoke(this, alive);
    }

    private void HandleDeath(bool animation)
    {
        health.Current = 0;
        var player = LevelPlayer;
        var falls = animation && deathAnimation != StateHash.None && navigationModule is not null && player is not null;
        SetAlive(false, fallsInPlace: falls);
        onDeath?.Invoke(this);
        if (falls)
        {
            navigationModule!.animationModule.Play(deathAnimation, 0, 0, out var duration);
            player!.RoutineManager.DoAction((_, _) => Dispose(), duration);
        }
        else
            Dispose();
    }

    private void Dispose()
    {
        MoveModule?.NavigationEnabled = false;
        var dispose = handleDispose;
        handleDispose = null;
        dispose?.Invoke(this);
    }
}
