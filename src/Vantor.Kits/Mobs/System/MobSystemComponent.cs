using Vantor.War;

namespace Vantor.MobSystem;

/// <summary>
/// Owns a level's mobs: it makes them from a pool, wires their damage, death and dispose, reports each death with its
/// killer through <see cref="Data.onMobDie"/>, and names the layers that their wall probes meet.
/// </summary>
public sealed class MobSystemComponent : ComponentDefinition<MobSystemComponent.Data>
{
    public const string c_key = "mob_system";

    /// <summary>The level's mob system, or null when it has none.</summary>
    public static Data? Get(LevelPlayer player) =>
        player.TryGetExtra<Data>(c_key, out var data) && data is not null ? data : null;

    /// <summary>A mob that died, and the attacker of the killing hit, if it had one.</summary>
    public readonly record struct MobDieArgs(MobCharacter mob, WarManagerComponent.IWarElement? attacker);

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The layers of the mobs' wall probes.</summary>
        public int obstacleLayerMask = 1;

        [Transient]
        public Action<MobDieArgs>? onMobDie;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private WarManagerComponent.Data? _fightManager;

        [Transient]
        private TemplateCache<MobCharacter>? _characterPool;

        public LevelPlayer Player => _fightManager?.Player ?? _player;

        public WarManagerComponent.Data? FightManager => _fightManager;

        private TemplateCache<MobCharacter> Pool =>
            _characterPool ??= new(activateDeactivate: true, keepInstanceReferences: false);

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            _player = loadArgs.levelPlayer;
            _player.SetExtra(c_key, this);
        }

        public override void Start(InitArgs initData)
        {
            _fightManager = WarManagerComponent.Get(initData.player);
        }

        /// <summary>Takes a mob of the template from the pool and puts it at the pose, its damage and dispose wired.</summary>
        public MobCharacter Create(
            MobCharacter template,
            Pose pose,
            int team,
            MobCharacter.Features features,
            bool revive
        )
        {
            template.EnsureInit();
            var mob = Pool.Pop(template, Player.Transform);
            mob.Template = template;
            mob.System = this;
            mob.ExtraFeatures = features;
            var character = mob.Character;
            character.handleDispose = HandleDispose;

            // Off and on again, so that the mob's activation steps run at its new place.
            mob.SceneObject.SetActive(false);
            mob.Transform.SetLocalPose(pose);
            mob.SceneObject.SetActive(true);

            character.Team = team;
            character.MaxHealth = features.health > 0 ? features.health : template.Character.MaxHealth;
            character.onTakeDamage = OnMobTakeDamage;
            if (revive && _fightManager is not null)
                mob.Revive(_fightManager);
            return mob;
        }

        /// <summary>Fills the template's pool with inactive mobs under the parent until it holds that many.</summary>
        public void EnsureCacheCount(MobCharacter template, int count, Transform parent)
        {
            template.EnsureInit();
            Pool.EnsureCount(template, count, parent);
        }

        public void OnMobTakeDamage(Character c, DamageData data)
        {
            if (!c.IsAlive && c.Get<MobCharacter>() is { } mob)
                onMobDie?.Invoke(new MobDieArgs(mob, data.Attacker));
        }

        public void HandleDispose(Character c)
        {
            if (c.Get<MobCharacter>() is { Template: { } template } mob)
                Pool.Push(template, mob);
        }
    }
}
