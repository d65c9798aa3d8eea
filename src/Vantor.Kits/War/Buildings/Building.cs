using Vantor.AnimatorAI;
using Vantor.Platformer.Character;
using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.War;

/// <summary>
/// A war unit that stands still and does not think: it has health, a team with its colours, a health bar and a death
/// animation, and other units attack it like any unit. Its owner revives it.
/// </summary>
public class Building : Component, IWarUnit
{
    public Health health = new(1000);
    public HealthBarCanvas.Ref healthBarModule;
    public TeamMaterialModule teamMaterialModule;
    public float damage = 10;

    /// <summary>The state played on death.</summary>
    public int deathAnimation;
    public AnimationModule animationModule = new();

    [Transient]
    public Action<Building>? onDeath;

    /// <summary>Called once per death; the owner returns or destroys the building.</summary>
    [Transient]
    public Action<Building>? handleDispose;

    private int _team = -1;

    private int _version;

    private Collider3D? _collider;

    public StateAI? Ai => null;

    public Animator? Animator => null;

    public virtual bool AutoAnimationEnabled
    {
        get => false;
        set { }
    }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    [Transient]
    public WarManagerComponent.Data? WarManager { get; private set; }

    public float Damage => damage;

    public float AttackSpeed => 1;

    public Collider3D Collider => _collider.IsAlive() ? _collider : _collider = Require<Collider3D>();

    /// <inheritdoc cref="Character.Team"/>
    public int Team
    {
        get => _team;
        set
        {
            if (Setter.Changed(ref _team, Character.CheckedTeam(this, value, nameof(Team))))
                RefreshTeamColors();
        }
    }

    public bool IsAlive => health.Alive;

    [Transient]
    public bool IsTargetable { get; set; } = true;

    public int Mask => 0;

    public int Version => _version;

    public void Turn(Vector3 direction) { }

    /// <summary>No invulnerability and no forced hits: every hit on a standing building lands.</summary>
    public virtual bool TakeDamage(DamageData data)
    {
        if (!IsAlive)
            return false;
        health.Current -= data.Damage;
        healthBarModule.UpdateData(health);
        if (!IsAlive)
            HandleDeath(animation: true);
        return true;
    }

    public virtual void Revive(WarManagerComponent.Data? warManager)
    {
        WarManager = warManager;
        RefreshTeamColors();
        health.Current = health.Max;
        if (warManager is not null && healthBarModule.mainRenderer.IsAlive())
            healthBarModule.SetEnabled(warManager.Player, health);
        _version++;
    }

    public void Die()
    {
        if (IsAlive)
            HandleDeath(animation: true);
    }

    public virtual void HandleDeath(bool animation)
    {
        health.Current = 0;
        healthBarModule.SetDisabled();
        onDeath?.Invoke(this);
        if (animation && WarManager is { } manager)
        {
            animationModule.Play(deathAnimation, 0, 0, out var duration);
            manager.Player.RoutineManager.DoAction((_, _) => Dispose(), duration);
        }
        else
            Dispose();
    }

    /// <summary>Hits the target whether it lives or not, and tells nobody.</summary>
    public virtual void DoDamage(int thisTeam, IDamagable target, DamageData data) => target.TakeDamage(data);

    /// <summary>Shows or hides the health bar.</summary>
    public void SetAlive(bool alive)
    {
        if (alive && WarManager is { } manager && healthBarModule.mainRenderer.IsAlive())
            healthBarModule.SetEnabled(manager.Player, health);
        else
            healthBarModule.SetDisabled();
    }

    public void RefreshTeamColors()
    {
        if (WarManager is null || _team < 0)
            return;
        teamMaterialModule.ApplyMaterial(_team, WarManager.teamMaterials.GetTeamMaterial(_team));
    }

    protected override void OnCreate()
    {
        SceneObject.Tag = DamagableExtensions.c_damagableTag;
        _collider = Get<Collider3D>();
    }

    private void Dispose()
    {
        var dispose = handleDispose;
        handleDispose = null;
        dispose?.Invoke(this);
    }

    /// <summary>Plays the building's death; it adds nothing to the unit animation module.</summary>
    [Serializable]
    public sealed class AnimationModule : BaseAnimationModule;
}
