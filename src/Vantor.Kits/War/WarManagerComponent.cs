namespace Vantor.War;

/// <summary>A level's war: its team relations and team materials, and when a unit of it was last hit.</summary>
public sealed partial class WarManagerComponent : ComponentDefinition<WarManagerComponent.Data>
{
    public const string c_key = "warManager";

    /// <summary>The level's war manager, or null when the level has none.</summary>
    public static Data? Get(LevelPlayer player) =>
        player.TryGetExtra<Data>(c_key, out var data) && data is not null ? data : null;

    /// <summary>Something that fights in a war: it has a place, a strength and a way of dealing hits.</summary>
    public interface IWarElement
    {
        Vector3 Position { get; }

        Quaternion Rotation { get; }

        Data? WarManager { get; }

        float Damage { get; }

        float AttackSpeed { get; }

        void DoDamage(int thisTeam, IDamagable target, DamageData damageData);
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The level's team relations; without one, the level's own setup applies.</summary>
        public GameSetup? gameSetup;
        public TeamMaterials teamMaterials = new();

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private float _lastDamageTime;

        public LevelPlayer Player => _player;

        /// <summary>Physics time of the last hit taken by any unit of this war.</summary>
        public float LastDamageTime
        {
            get => _lastDamageTime;
            set => _lastDamageTime = Refuse.NotANumber(value, nameof(LastDamageTime));
        }

        // Data not started yet, as a game asking before the level plays, answers by the default setup.
        private GameSetup Setup =>
            gameSetup ?? (_player.IsAlive() ? _player.level?.GameSetup : null) ?? GameSetup.DefaultSetup;

        /// <summary>By default no pair is allied, a team with itself included.</summary>
        public bool IsEnemy(int team1, int team2)
        {
            var setup = Setup;
            if (setup.Teams is null)
                setup.EnsureSetup(friendlyFireEnabled: true);
            return setup.Teams!.IsEnemy(team1, team2);
        }

        public void OnTakeDamage(Character character, DamageData data) => _lastDamageTime = Clock.FixedTime;

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            _player = loadArgs.levelPlayer;
            _player.SetExtra(c_key, this);
            if (gameSetup is not null && _player.level is { } level)
                level.GameSetup = gameSetup;
        }

        public override void Start(InitArgs initData) { }
    }
}
