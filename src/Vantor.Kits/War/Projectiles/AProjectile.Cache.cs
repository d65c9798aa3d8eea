namespace Vantor.War;

public abstract partial class AProjectile
{
    /// <summary>A level's projectiles, pooled by template for as long as the level runs.</summary>
    public sealed class Cache
    {
        public const string c_key = "war_projectile_cache";

        private readonly LevelPlayer _player;
        private readonly TemplateCache<AProjectile> _cache = new(
            activateDeactivate: true,
            keepInstanceReferences: false
        );
        private readonly WarManagerComponent.Data? _manager;

        private Cache(LevelPlayer player)
        {
            _player = player;
            _manager = WarManagerComponent.Get(player);
        }

        public bool IsValid => _player.IsAlive();

        /// <summary>The level's cache, made on first request.</summary>
        public static Cache Get(LevelPlayer player)
        {
            if (player.TryGetExtra(c_key, out Cache? existing) && existing is not null)
                return existing;
            var cache = new Cache(player);
            player.SetExtra(c_key, cache);
            return cache;
        }

        /// <summary>An instance of the template under the parent, or under the level player.</summary>
        public AProjectile Create(AProjectile template, Transform? parent)
        {
            var shot = _cache.Pop(template, parent ?? _player.Transform);
            shot.Template = template;
            shot._cache = this;
            return shot;
        }

        /// <summary>Back under the level player, keeping its local pose, and into the pool.</summary>
        public void Recycle(AProjectile p)
        {
            // Already back: a projectile may be handed in twice, by its owner and by itself.
            if (!p.SceneObject.ActiveSelf)
                return;
            p.Transform.SetParent(_player.Transform, keepWorldPose: false);
            _cache.Push(p.Template ?? p, p);
        }

        public bool IsEnemy(int team1, int team2) => _manager?.IsEnemy(team1, team2) ?? true;
    }
}
