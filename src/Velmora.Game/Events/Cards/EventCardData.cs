namespace Vantor.Velmora;

/// <summary>What event cards leave behind for the rest of the world. It caches nothing: every write is saved.</summary>
public sealed partial class EventCardData(BaseGameContext context)
{
    public const int NoExtraBuilding = -1;

    public const string EventCardSortedSelectionsSaveKey = "event_card_sorted_selections";
    public const string StartTileHPBuffSaveKey = "start_tile_hp_buff";
    public const string StartTileAddPlinkoBuffSaveKey = "start_tile_add_plinko_buff";
    public const string BossStartFreezeDurationSaveKey = "boss_start_freeze_duration";
    public const string BattleTileGivesGoldAmountSaveKey = "battle_tile_gives_gold_amount";
    public const string BattleTileTokenDropAmountSaveKey = "battle_tile_token_drop_amount";
    public const string ExtraBuildingIndexSaveKey = "extra_building_index";
    public const string RemovedBattleTileCountSaveKey = "removed_battle_tile_count";
    public const string BossFreezeDurationSaveKey = "boss_freeze_duration";
    public const string MiniMarketPriceDiscountSaveKey = "mini_market_price_discount";
    public const string DoubleDiceEnemyPowerMultiplierSaveKey = "double_dice_enemy_decrease_multiplier";
    public const string EliteEnemyPowerMultiplierSaveKey = "elite_enemy_power_multiplier";
    public const string AdventureTileDoubleRewardChanceSaveKey = "adventure_tile_reward_multiplier";
    public const string ThiefSaveDataSaveKey = "thief_save_data";
    public const string EventCardDataSaveKey = "event_card_data";

    public BaseGameContext Context { get; } = context;

    /// <summary>The next scripted selection of cards in this world.</summary>
    public int LastEventCardSortedIndex
    {
        get => Progress.GetInt(EventCardSortedSelectionsSaveKey, 0);
        set => Save(EventCardSortedSelectionsSaveKey, value);
    }

    /// <summary>The percentage of maximum health healed by a stop on the start tile.</summary>
    public float StartTileHPBuff
    {
        get => Progress.GetFloat(StartTileHPBuffSaveKey, 0);
        set => Save(StartTileHPBuffSaveKey, value);
    }

    /// <summary>The plinko balls added by a stop on the start tile.</summary>
    public int StartTileAddPlinkoBuff
    {
        get => Progress.GetInt(StartTileAddPlinkoBuffSaveKey, 0);
        set => Save(StartTileAddPlinkoBuffSaveKey, value);
    }

    public float BossStartFreezeDuration
    {
        get => Progress.GetFloat(BossStartFreezeDurationSaveKey, 0);
        set => Save(BossStartFreezeDurationSaveKey, value);
    }

    public int BattleTileGivesGoldAmount
    {
        get => Progress.GetInt(BattleTileGivesGoldAmountSaveKey, 0);
        set => Save(BattleTileGivesGoldAmountSaveKey, value);
    }

    /// <summary>The extra tokens in each drop of a fight.</summary>
    public int BattleTileTokenDropAmount
    {
        get => Progress.GetInt(BattleTileTokenDropAmountSaveKey, 0);
        set => Save(BattleTileTokenDropAmountSaveKey, value);
    }

    /// <summary>The kind of building that waits on the board. It outlives <see cref="Reset"/>.</summary>
    public int ExtraBuildingIndex
    {
        get => Progress.GetInt(ExtraBuildingIndexSaveKey, NoExtraBuilding);
        set => Save(ExtraBuildingIndexSaveKey, value);
    }

    public int RemovedBattleTileCount
    {
        get => Progress.GetInt(RemovedBattleTileCountSaveKey, 0);
        set => Save(RemovedBattleTileCountSaveKey, value);
    }

    /// <summary>The seconds for which a boss starts its fight frozen.</summary>
    public float BossFreezeDuration
    {
        get => Progress.GetFloat(BossFreezeDurationSaveKey, 0);
        set => Save(BossFreezeDurationSaveKey, value);
    }

    public float MiniMarketPriceDiscount
    {
        get => Progress.GetFloat(MiniMarketPriceDiscountSaveKey, 0);
        set => Save(MiniMarketPriceDiscountSaveKey, value);
    }

    /// <summary>Scales ordinary enemies met after a double.</summary>
    public float DoubleDiceEnemyPowerMultiplier
    {
        get => Progress.GetFloat(DoubleDiceEnemyPowerMultiplierSaveKey, 1);
        set => Save(DoubleDiceEnemyPowerMultiplierSaveKey, value);
    }

    public float EliteEnemyPowerMultiplier
    {
        get => Progress.GetFloat(EliteEnemyPowerMultiplierSaveKey, 1);
        set => Save(EliteEnemyPowerMultiplierSaveKey, value);
    }

    public float AdventureTileDoubleRewardChance
    {
        get => Progress.GetFloat(AdventureTileDoubleRewardChanceSaveKey, 0);
        set => Save(AdventureTileDoubleRewardChanceSaveKey, value);
    }

    public ThiefManager.ThiefSaveData ThiefData
    {
        get => Progress.GetObject(ThiefSaveDataSaveKey, new ThiefManager.ThiefSaveData());
        set { Context.SaveObject(ThiefSaveDataSaveKey, value); }
    }

    /// <summary>A fresh copy of the cards taken; changing it changes nothing until it is saved.</summary>
    public EventCardSaveData SaveData => Progress.GetObject(EventCardDataSaveKey, new EventCardSaveData());

    private BaseGameProgress Progress => Context.BaseGameProgressValue;

    public void AddActiveCardIndex(int cardIndex)
    {
        var cards = SaveData;
        cards.activeCardIndexes.Add(cardIndex);
        cards.SaveData(this);
    }

    public void AddNonStackableTileIndex(int cardIndex)
    {
        var cards = SaveData;
        if (cards.nonStackableCardIndexes.Contains(cardIndex))
            return;
        cards.nonStackableCardIndexes.Add(cardIndex);
        cards.SaveData(this);
    }

    public List<int> GetNonStackableCardIndexes() => SaveData.nonStackableCardIndexes;

    /// <summary>The cards taken that are still in effect, once for each time that they were taken.</summary>
    public List<EventCardConfiguration.TileInfo> GetActiveCards()
    {
        var cards = EventCardManager.Get(Context, 0).TileInfos;
        var fighter = GameComponent.Get(Context).Character;
        return [.. SaveData.activeCardIndexes.Select(index => cards[index]).Where(card => card.IsCardActive(fighter))];
    }

    public void Reset()
    {
        LastEventCardSortedIndex = 0;
        StartTileHPBuff = 0;
        StartTileAddPlinkoBuff = 0;
        BossStartFreezeDuration = 0;
        BattleTileGivesGoldAmount = 0;
        BattleTileTokenDropAmount = 0;
        RemovedBattleTileCount = 0;
        BossFreezeDuration = 0;
        MiniMarketPriceDiscount = 0;
        DoubleDiceEnemyPowerMultiplier = 1;
        EliteEnemyPowerMultiplier = 1;
        AdventureTileDoubleRewardChance = 0;
        new EventCardSaveData().SaveData(this);
        ThiefData = new ThiefManager.ThiefSaveData();
    }

    private void Save(string key, int value)
    {
        Context.SaveInt(key, value);
    }

    private void Save(string key, float value)
    {
        Context.SaveFloat(key, value);
    }

    /// <summary>The cards taken in this world, by their place in the card list.</summary>
    [Serializable]
    public sealed class EventCardSaveData
    {
        public List<int> nonStackableCardIndexes = [];
        public List<int> activeCardIndexes = [];

        public void SaveData(EventCardData eventCardData)
        {
            eventCardData.Progress.SetObject(EventCardDataSaveKey, this);
            eventCardData.Context.RequestSave();
        }
    }
}
