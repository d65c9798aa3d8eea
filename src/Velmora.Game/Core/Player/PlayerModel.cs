/*
 * Holds a player's progress for one game context, created on the first call to Get and shared from
 * then on. Most properties keep no copy: the getter reads the context's progress by key and the
 * setter writes back through the Save helpers. The current tile, the destination and the double
 * flag live only in memory, and the constructor restores the first of them from the last saved
 * stop. OnWorldCompleted moves to the next world and clears what is counted per world.
 */
namespace Vantor.Velmora;

/// <summary>The player's saved state, and how every part of the game reads and changes it.</summary>
public sealed partial class PlayerModel : ISkillUser<VLBaseSkill>
{
    public const string ExtraKey = "PlayerModel";
    /// <summary>
    /// Each of these keys names a stored value, so renaming one cuts existing saves off from what
    /// they hold under the old name.
    /// </summary>
    public const string WorldIndexSaveKey = "world_index";
    public const string TileIndexSaveKey = "tile_index";
    public const string InitialResourcesGivenSaveKey = "initial_resources_given";
    public const string EnemyStatScaleSaveKey = "enemy_stat_scale";
    public const string DiceRollSaveKey = "dice_roll_count";
    public const string DiceRollInWorldSaveKey = "dice_roll_count_in_world";
    public const string CycleCountSaveKey = "cycle_count";
    public const string CycleInWorldCountSaveKey = "cycle_in_world_count";
    public const string CrystalStealEncounterCountSaveKey = "crystal_steal_encounter_count";
    public const string KeySpendInWorldSaveKey = "key_spend_in_world";

    private readonly GameConfiguration _gameConfig;
    private readonly WorldConfiguration _worldConfig;
    private readonly ItemConfiguration _itemConfig;

    private PlayerModel(BaseGameContext context)
    {
        Context = context;
        EventCardData = new EventCardData(context);
        CrystalModule = new PlayerModelCrystalModule(context);
        PlaytimeTracker = PlaytimeTracker.Get(context);
        _gameConfig = GameConfiguration.GetConfigurationFromContext(context);
        _worldConfig = WorldConfiguration.GetConfigurationFromContext(context);
        _itemConfig = ItemConfiguration.GetConfigurationFromContext(context);
        // ToDictionary throws on a repeated stat type. Each StatBuffData builds its save keys from
        // the name, so two stats with one name would share their saved buffs.
        _statBuffs = StatSaveNames.ToDictionary(stat => stat.Type, stat => new StatBuffData(context, stat.Name));

        CurrentTileIndex = LastStoppedTileIndex;
        GiveInitialResources();
        // Subscribed after the initial gift, so currency changes made there do not reach this
        // handler.
        Currencies.OnQuantityChange += OnCurrencyQuantityChanged;
        RefreshReviveReplenish();
    }

    /// <summary>Raised with the new <see cref="CurrentTileIndex"/>.</summary>
    public event Action<int>? OnCharacterAdvance;

    public BaseGameContext Context { get; }

    public EventCardData EventCardData { get; }

    public PlayerModelCrystalModule CrystalModule { get; }

    public PlaytimeTracker PlaytimeTracker { get; }

    public SkillCollection<VLBaseSkill> Skills { get; } = new VLSkillCollection();

    public StatData StatData { get; } = new();

    /// <summary>The current world. The last one repeats for ever.</summary>
    public World World => _worldConfig.GetWorld(WorldIndex);

    /// <summary>The tile the fighter stands on. Tile indices are absolute: they grow with every lap.</summary>
    public int CurrentTileIndex
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before the event is raised, so a handler that reads the property sees the new
            // tile.
            field = value;
            OnCharacterAdvance?.Invoke(value);
        }
    }

    /// <summary>
    /// Kept in memory only, so a new model starts with 0 here even when CurrentTileIndex resumes
    /// further on.
    /// </summary>
    public int DestinationTileIndex { get; set; }

    /// <summary>Whether the last roll was a double.</summary>
    public bool IsDoubleDiced { get; set; }

    public int WorldIndex
    {
        get => Progress.GetInt(WorldIndexSaveKey);
        set => Save(WorldIndexSaveKey, value);
    }

    public int LastStoppedTileIndex
    {
        get => Progress.GetInt(TileIndexSaveKey);
        set => Save(TileIndexSaveKey, value);
    }

    public bool InitialResourcesGiven
    {
        get => Progress.GetBool(InitialResourcesGivenSaveKey);
        set => Save(InitialResourcesGivenSaveKey, value);
    }

    public float EnemyStatScale
    {
        get => Progress.GetFloat(EnemyStatScaleSaveKey, 1);
        set
        {
            // Compares with the getter, which falls back to 1, so setting 1 on a save without this
            // key writes nothing.
            if (value != EnemyStatScale)
                Save(EnemyStatScaleSaveKey, value);
        }
    }

    public int DiceRoll
    {
        get => Progress.GetInt(DiceRollSaveKey);
        set => SaveIfChanged(DiceRollSaveKey, value);
    }

    public int DiceRollInWorld
    {
        get => Progress.GetInt(DiceRollInWorldSaveKey);
        set => SaveIfChanged(DiceRollInWorldSaveKey, value);
    }

    public int CycleCount
    {
        get => Progress.GetInt(CycleCountSaveKey);
        set => SaveIfChanged(CycleCountSaveKey, value);
    }

    public int CycleInWorldCount
    {
        get => Progress.GetInt(CycleInWorldCountSaveKey);
        set => SaveIfChanged(CycleInWorldCountSaveKey, value);
    }

    public int CrystalStealEncounterCount
    {
        get => Progress.GetInt(CrystalStealEncounterCountSaveKey);
        set => SaveIfChanged(CrystalStealEncounterCountSaveKey, value);
    }

    /// <summary>Minus the keys spent in this world.</summary>
    public int KeySpendInWorld
    {
        get => Progress.GetInt(KeySpendInWorldSaveKey);
        set => SaveIfChanged(KeySpendInWorldSaveKey, value);
    }

    private BaseGameProgress Progress => Context.BaseGameProgressValue;

    public static PlayerModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new PlayerModel(owner));

    /// <summary>The time on the game's clock, which is not always the device's.</summary>
    public DateTime GetNow() => DateTimeManager.Instance.Now;

    /// <summary>Moves on to the next world, leaving behind everything that belonged to this one.</summary>
    public void OnWorldCompleted()
    {
        // Reset clears the run buffs along with the saved in-level ones, so buffs from equipment
        // have to be added again afterwards.
        foreach (var buff in _statBuffs.Values)
            buff.Reset();

        WorldIndex++;
        LastStoppedTileIndex = 0;
        // Raises OnCharacterAdvance unless the tile was already 0. Its handlers see the new
        // WorldIndex, but the destination, the enemy scale and the in-world counts still have
        // their old values at that moment.
        CurrentTileIndex = 0;
        DestinationTileIndex = 0;
        EnemyStatScale = 1;
        // Only the in-world counts start again; CycleCount and DiceRoll run on across worlds.
        CycleInWorldCount = 0;
        DiceRollInWorld = 0;
        KeySpendInWorld = 0;
        EventCardData.Reset();
        ClearAllGameEvents();
    }

    private void GiveInitialResources()
    {
        if (InitialResourcesGiven)
            return;
        BaseReplenishableReviveCount = _gameConfig.initialReplenishableReviveCount;
        Revive = _gameConfig.initialReviveCount;
        // Set last, so a gift cut short is made again at the next start. The counts above are
        // assigned, not added, so a repeat does not stack them.
        InitialResourcesGiven = true;
    }

    private void SaveIfChanged(string key, int value)
    {
        if (value != Progress.GetInt(key))
            Save(key, value);
    }

    private void Save(string key, int value)
    {
        Context.SaveInt(key, value);
    }

    private void Save(string key, float value)
    {
        Context.SaveFloat(key, value);
    }

    /// <summary>
    /// A flag is stored as the float 1 or 0, while InitialResourcesGiven reads it with GetBool, so
    /// the two forms must keep matching.
    /// </summary>
    private void Save(string key, bool value) => Save(key, value ? 1f : 0f);
}
