using Vantor.AnimatorAI;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;

namespace Vantor.MobSystem;

/// <summary>
/// Sits beside a war character and makes it a mob: it remembers who threatened it lately, tells its mind whether it has
/// an attacker, runs in a calm, panicked or following style, probes for walls ahead and shows its rewards over its head.
/// </summary>
public sealed partial class MobCharacter : Component, IParameterSource<bool>, IMobFeatureOwner
{
    public RunSetup normalRun = new(0, 0.5f);
    public RunSetup panicRun = new(0, 1);
    public RunSetup followRun = new(0, 1);
    public UnitMemory<IDamagable> threadMemory = new(2);

    /// <summary>When set, the unit it chooses counts as a threat too.</summary>
    public AICharacterDetector? threadDetector;
    public bool useFeatureCanvas = true;

    private float _defaultSpeed;

    private Features _features;

    private BaseUnitInfoCanvas<IMobFeatureOwner, ItemCollectionUI, MobFeatureCanvas.Notifier>.Ref _rewardUI;

    private Character? _character;

    /// <summary>The move module's speed when the mob was first set up; the running styles are factors of it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A speed of no number, or below 0.</exception>
    public float Speed
    {
        get => _defaultSpeed;
        set =>
            _defaultSpeed =
                value >= 0 && float.IsFinite(value)
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(Speed),
                        value,
                        "A mob's speed is a finite number of 0 or more."
                    );
    }

    public Features ExtraFeatures
    {
        get => _features;
        set
        {
            _features = value;
            UpdateRewardUI();
        }
    }

    /// <summary>The area the mob belongs to.</summary>
    [Transient]
    public Area2D OwnArea { get; set; }

    public Character Character
    {
        get
        {
            EnsureInit();
            return _character!;
        }
    }

    [Transient]
    public MobSystemComponent.Data? System { get; set; }

    /// <summary>What the mob was made from, so that it goes back to that template's pool.</summary>
    [Transient]
    public MobCharacter? Template { get; set; }

    public LevelPlayer? Player => System?.Player;

    /// <summary>The first remembered threat.</summary>
    public IDamagable? Attacker
    {
        get
        {
            var memory = GetAttackerMemory();
            return memory.MoveNext() ? memory.Current : null;
        }
    }

    /// <summary>Halfway up to the health bar: where probes and effects start from.</summary>
    public Vector3 CenterPosition => Character.Position + new Vector3(0, Character.healthBarModule.offset.Y / 2, 0);

    public bool HasMissingHealth => Character.CurrentHealth < Character.MaxHealth;

    private AMoveModule MoveModule => Character.navigationModule.moveModule;

    public void Revive(WarManagerComponent.Data fightManager)
    {
        Character.Revive(fightManager);
        Character.onTakeDamage -= OnTakeDamage;
        Character.onTakeDamage += OnTakeDamage;
        UpdateRewardUI();
    }

    /// <summary>An unforced hit makes its attacker a threat; a killing one takes the rewards off the head.</summary>
    public void OnTakeDamage(Character c, DamageData data)
    {
        if (!data.Forced && data.Attacker is IDamagable attacker)
            threadMemory.AddUnit(attacker);
        if (!c.IsAlive)
            _rewardUI.SetDisabled();
    }

    public UnitMemory<IDamagable>.Enumerator GetAttackerMemory() => threadMemory.GetEnumerator();

    /// <summary>"has attacker": whether any threat is remembered.</summary>
    public bool GetValue(int index) => GetAttackerMemory().MoveNext();

    public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "has attacker"));

    public void ActivateSetup(RunType type)
    {
        var setup = type switch
        {
            RunType.Panic => panicRun,
            RunType.Follow => followRun,
            _ => normalRun,
        };
        Character.navigationModule.animationModule.walkAnimation.AnimationOverride = setup.anim;
        MoveModule.Speed = setup.speedMultiplayer * _defaultSpeed;
    }

    public void ResetRunSetup()
    {
        Character.navigationModule.animationModule.walkAnimation.ClearOverride();
        MoveModule.Speed = _defaultSpeed;
    }

    /// <summary>Casts ahead from just past the body's front, where it will be after this frame's step.</summary>
    public bool CheckWall(float distance, out Vector3 wallNormal)
    {
        var module = MoveModule;
        var forward = module.Forward;
        var origin = CenterPosition + (forward * (module.Radius + (module.Speed * Clock.Delta)));
        var mask = System?.obstacleLayerMask ?? 1;
        if (Physics3D.CastRay(new Ray(origin, forward.Normalized), out var hit, distance, new QueryFilter(mask, true)))
        {
            wallNormal = hit.Normal;
            return true;
        }
        wallNormal = Vector3.Zero;
        return false;
    }

    /// <summary>Shows the rewards over the head while there are any, through the system's level.</summary>
    public void UpdateRewardUI()
    {
        if (!useFeatureCanvas || System?.Player is not { } player)
            return;
        _rewardUI.SetDisabled();
        var bar = Character.healthBarModule;
        _rewardUI.mainRenderer = bar.mainRenderer;
        _rewardUI.offset = bar.offset + HealthBarCanvas.LabelLift;
        if (_features.IsValid && _rewardUI.mainRenderer.IsAlive())
            _rewardUI.SetEnabled(player, this);
    }

    public void EnsureInit()
    {
        if (_character.IsAlive())
            return;
        _character =
            Get<Character>()
            ?? throw new InvalidOperationException(
                $"The mob {Name} has no war character: add a Vantor.War.Character beside its MobCharacter."
            );
        _defaultSpeed = _character.navigationModule.moveModule.Speed;
    }

    // Named as it wakes, where a mob of no character threw from inside; a call that needs one is refused as before.
    protected override void OnCreate()
    {
        if (!Tuning.Missing(Get<Character>(), this, "war Character on its object", "it is no mob"))
            EnsureInit();
    }

    protected override void OnActivate() => threadMemory.Clear();

    protected override void PhysicsTick()
    {
        if (threadDetector is not { LastTargetCount: > 0 })
            return;
        threadDetector.ChooseTarget(out var chosen);
        if (chosen.Damagable is { } threat)
            threadMemory.AddUnit(threat);
    }
}
