namespace Vantor.Velmora;

/// <summary>Anything that fights: the hero, enemies, bosses, thieves and pets.</summary>
public partial class VelmoraCharacter : Component, ISkillUser<VLBaseSkill>
{
    public Animator animator = null!;

    /// <summary>Where projectiles aim, and where numbers appear unless <see cref="numberTransform"/> is set.</summary>
    public Transform? bodyTransform;

    /// <summary>Where this fighter's numbers rise from, such as the point its health bar hangs on.</summary>
    public Transform? numberTransform;
    public FakeShadow? fakeShadow;
    public float transitionDuration = 0.15f;
    public int deadAnimState;
    public int reviveAnimState;
    public ReusableReference healFx;
    public FloatingNumber? healDamageNumber;
    public SceneObject? cursedParent;
    public SkillRef[] startingSkills = [];

    public DesignerEvent<VelmoraCharacter> OnStatChangedEvent = new();

    /// <summary>Raised with the old and the new health.</summary>
    public DesignerEvent<(float Old, float New)> OnHPChangedEvent = new();
    public DesignerEvent OnHealEvent = new();
    public DesignerEvent OnDeathEvent = new();
    public DesignerEvent OnReviveEvent = new();

    [Transient]
    public FreezeModule freezeModule = null!;

    [Transient]
    public SlowModule slowModule = null!;

    [Transient]
    public ShieldModule shieldModule = null!;

    private float _hp = float.PositiveInfinity;

    /// <summary>Set by <see cref="Initialize"/>.</summary>
    public BaseGameContext Context { get; private set; } = null!;

    public SkillCollection<VLBaseSkill> Skills { get; } = new VLSkillCollection();

    /// <summary>A free label that skills can test, such as "Boss".</summary>
    [Transient]
    public string CharacterTag { get; set; } = "";

    /// <summary>Health, kept between 0 and the maximum. Reaching 0 is death.</summary>
    [Transient]
    public float HP
    {
        get => _hp;
        set
        {
            float old = _hp;
            float clamped = Math.Max(0, Math.Min(value, this[StatType.MaxHP]));
            if (MathX.Approximately(old, clamped))
                return;

            _hp = clamped;
            OnHPChangedEvent.Raise((old, clamped));
            OnStatChangedEvent.Raise(this);
            if (clamped <= 0)
                OnDeath();
        }
    }

    public float HPRatio => MathX.Approximately(this[StatType.MaxHP], 0) ? 0 : HP / this[StatType.MaxHP];

    public bool Alive => HP > 0;

    internal GameConfiguration GameConfig { get; private set; } = null!;

    private bool IsInitialized => Context != null;

    /// <summary>Where its body is drawn, which a step or a lunge takes away from its place.</summary>
    public Vector3 BodyPosition => (bodyTransform ?? Transform).Position;

    /// <summary>
    /// How far over the ground its figure has yet to go to where it stands: as a fight begins, it may still be on its
    /// way back from a step aside or a hop.
    /// </summary>
    public Vector3 StillToGo => (Transform.Position - BodyPosition) with { Y = 0 };

    private Vector3 NumberPosition => numberTransform?.Position ?? BodyPosition;

    /// <summary>Binds the fighter to the game. Comes before its stats are set up.</summary>
    public void Initialize(BaseGameContext context)
    {
        Context = context;
        GameConfig = GameConfiguration.GetConfigurationFromContext(context);
        freezeModule = new FreezeModule(context, this);
        slowModule = new SlowModule(this);
        shieldModule = new ShieldModule(this);
        projectile?.SceneObject.SetActive(false);
        foreach (var skill in startingSkills)
            skill.Skill?.SetActive(this, true);
    }

    /// <summary>Heals a living, hurt fighter; anyone else is left alone.</summary>
    public void Heal(DamageNumberPlayer? damageNumberPlayer, float amount, bool ignoreSoundFx = false)
    {
        if (amount <= 0 || !Alive || HP >= this[StatType.MaxHP])
            return;

        HP += amount;
        OnStatChangedEvent.Raise(this);
        healFx.SpawnItem(Vector3.Zero, Transform);
        ShowNumber(damageNumberPlayer, healDamageNumber, MathF.Round(amount));
        if (!ignoreSoundFx)
            OnHealEvent.Raise();
    }

    public virtual void OnDeath()
    {
        slowModule.ClearSlow();
        FallDown();
    }

    public void Revive()
    {
        fakeShadow?.SceneObject.SetActive(true);
        CrossFade(reviveAnimState);
        HP = this[StatType.MaxHP];
        OnStatChangedEvent.Raise(this);
        OnReviveEvent.Raise();
    }

    public void ActivateCursed() => cursedParent?.SetActive(true);

    public void DeactivateCursed() => cursedParent?.SetActive(false);

    protected override void Tick()
    {
        // Models shown in menus are never initialised.
        if (IsInitialized)
            slowModule.Tick();
    }

    protected void FallDown()
    {
        if (freezeModule.IsFrozen)
            freezeModule.ForceReset();
        fakeShadow?.SceneObject.SetActive(false);
        CrossFade(deadAnimState);
        OnDeathEvent.Raise();
    }

    protected void CrossFade(int state, int layer = 0) => animator.FadeTo(state, transitionDuration, layer);

    private void ShowNumber(DamageNumberPlayer? player, FloatingNumber? template, float number)
    {
        if (player.IsAlive() && template != null)
            player.Play(template, NumberPosition, number);
    }

    /// <summary>
    /// How far this fighter's drawn parts reach out from its body, along a direction over the ground. The parts of the
    /// pets it leads are theirs, not its own.
    /// </summary>
    public float ReachToward(Vector3 direction)
    {
        var along = (direction with { Y = 0 }).Normalized;
        // From its body rather than its place: as a fight begins, its figure is still on the way there from a step
        // aside or a hop, and the reach measured from its place took in that way.
        var body = BodyPosition;
        float reach = 0;
        foreach (var part in FindAllInChildren<SlotRenderer>())
        {
            if (part.FindInParents<VelmoraCharacter>() != this)
                continue;
            var bounds = part.Bounds;
            float side = MathF.Abs(along.X) * bounds.Extents.X + MathF.Abs(along.Z) * bounds.Extents.Z;
            reach = MathF.Max(reach, Vector3.Dot(bounds.Center - body, along) + side);
        }
        return reach;
    }

    /// <summary>The point over its body as high as the top of its drawn parts, from which what it drops clears its face.</summary>
    public Vector3 Crown
    {
        get
        {
            var body = BodyPosition;
            float top = body.Y;
            foreach (var part in FindAllInChildren<SlotRenderer>())
            {
                if (part.FindInParents<VelmoraCharacter>() == this)
                    top = MathF.Max(top, part.Bounds.Max.Y);
            }
            return body with { Y = top };
        }
    }

    /// <summary>The screen rectangle around this fighter's drawn parts as a camera sees them; null if none is seen.</summary>
    public Rect? SeenBy(Camera camera) => camera.ScreenRectBelow(this);
}
