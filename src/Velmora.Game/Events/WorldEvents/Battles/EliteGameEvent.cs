namespace Vantor.Velmora;

/// <summary>Swaps the enemy ahead for an elite one.</summary>
public sealed class EliteGameEvent(int configurationIndex)
    : BattleTileNegativeBuffGameEvent<EliteGameEvent.Configuration>
{
    public const string ConfigurationSaveKeyPostfix = "_elite_game_event_configuration_index";

    private const int NoConfiguration = -1;

    /// <summary>For an event that is restored, and finds its configuration in the save.</summary>
    public EliteGameEvent()
        : this(NoConfiguration) { }

    public int ConfigurationIndex
    {
        get => Progress.GetInt(Identifier + ConfigurationSaveKeyPostfix, NoConfiguration);
        private set => SaveInt(ConfigurationSaveKeyPostfix, value);
    }

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() => Config.popupRef;

    protected override void LayOnBoard()
    {
        if (ConfigurationIndex == NoConfiguration)
            ConfigurationIndex = configurationIndex;
    }

    protected override Configuration GetConfigurationFromContext(BaseGameContext context) =>
        GameEventConfiguration.GetConfigurationFromContext(context).eliteGameEventConfigurations[ConfigurationIndex];

    protected override Action ApplyEffect(BattleTileBehaviour battle)
    {
        var resident = battle.enemy;
        resident.SceneObject.SetActive(false);

        var elite = battle.enemy = Rng.Pick(Config.eliteEnemies).Instantiate(resident.Transform.Parent);
        (elite.Transform.Position, elite.Transform.Rotation) = (
            resident.Transform.Position,
            resident.Transform.Rotation
        );
        elite.Initialize(Context);
        VelmoraCharacter.InitializeStats(elite, 1);
        elite.SceneObject.SetActive(battle.DefaultActive);
        battle.EliteGameEventEffectStart();

        return () =>
        {
            elite.SceneObject.Destroy();
            battle.enemy = resident;
            resident.SceneObject.SetActive(battle.DefaultActive);
            battle.EliteGameEventEffectEnd();
        };
    }

    /// <summary>The settings of one kind of invasion.</summary>
    public new sealed class Configuration : BattleTileNegativeBuffGameEvent<Configuration>.Configuration
    {
        private VelmoraCharacter[]? _eliteEnemies;
        private Func<VelmoraCharacter[]>? _buildEliteEnemies;

        /// <summary>The elite fighters, built when first asked for if <see cref="BuildEliteEnemiesLater"/> gave the way.</summary>
        public VelmoraCharacter[] eliteEnemies
        {
            get => _eliteEnemies ??= _buildEliteEnemies?.Invoke() ?? [];
            set => _eliteEnemies = value;
        }

        public MenuManager.GenericMenuReference<OkayPopup> popupRef = new();

        /// <summary>Leaves the elite fighters until an invasion first comes; building them took 4 ms of every start.</summary>
        public void BuildEliteEnemiesLater(Func<VelmoraCharacter[]> build) =>
            (_eliteEnemies, _buildEliteEnemies) = (null, build);
    }
}
