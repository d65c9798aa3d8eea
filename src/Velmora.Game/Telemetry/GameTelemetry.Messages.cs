/*
 * Translates gameplay events from the context's event bus into named analytics events, and passes
 * some on to the publisher's kit as well. OnActivate runs the Follow methods, which register their
 * handlers through On, and OnDeactivate undoes these registrations in one call. Handlers build a
 * colon-separated name and send it through Design, Counted or Grouped, which differ in how a
 * number gets into the name. OnTileStop feeds saved counters that OnWorldCompleted reports and
 * then resets, so a world's figures depend on that order.
 */
namespace Vantor.Velmora;

// The catalogue of events. Some names carry the world's index and others its number; dashboards rely on which.
public sealed partial class GameTelemetry
{
    private const string Plinko = "plinko";

    /// <summary>
    /// A chain of undo actions, one for each call of On since the last activation; null while
    /// nothing is subscribed.
    /// </summary>
    private Action? _unsubscribe;

    protected override void OnActivate()
    {
        FollowProgress();
        FollowEncounters();
        FollowMinigames();
        FollowPurchases();
    }

    protected override void OnDeactivate()
    {
        _unsubscribe?.Invoke();
        // Cleared so that a later activation starts an empty chain instead of undoing old
        // subscriptions again.
        _unsubscribe = null;
    }

    /// <summary>
    /// The closure keeps the very delegate that was subscribed. The callers pass lambdas, and
    /// writing the same lambda again would give a different delegate that could not be used to
    /// unsubscribe.
    /// </summary>
    private void On<T>(Action<T> handler)
        where T : struct
    {
        context.EventBusManager.Subscribe(handler);
        _unsubscribe += () => context.EventBusManager.Unsubscribe(handler);
    }

    private void FollowProgress()
    {
        On<SuccessConditionMetEvent>(e => OnWorldCompleted(e.WorldNumber));
        On<TileStopActionCompleteEvent>(e => OnTileStop(e.TileBehaviour));
        On<WorldStartedEvent>(_ =>
            Grouped($"player_power_world_start:{WorldNumber}", playerPowerCongregator, GetPlayerPower())
        );
        On<PlayerLevelUpEvent>(e =>
        {
            // The event's level is raised by one for reporting, so Level 4 gives a name ending in
            // 5 and the value 5. SendWorldStatistics does the same with the player's level.
            Design($"level_up:{WorldNumber}:{e.Level + 1}", e.Level + 1);
            OrvelleEvent("player_level_up", WorldNumber, ("player level", e.Level + 1));
        });
        On<TrophyRewardCollectedEvent>(e => Counted("trophy_road_collect", e.UpgradeIndex));
        On<BuildingUpgradedEvent>(e =>
        {
            Counted($"town_building_upgraded:{e.BuildingName}", e.UpgradeIndex);
            OrvelleEvent(
                "town_building_upgraded",
                WorldNumber,
                ("building_name", e.BuildingName),
                ("upgrade_index", e.UpgradeIndex)
            );
        });
    }

    private void FollowEncounters()
    {
        // This name takes the world's index: a won fight in the first world after 12 rolls there
        // reads "fight_event:0:12:True". The value is the enemy scaling, not the result.
        On<BattleEndEvent>(e =>
            Design($"fight_event:{WorldIndex}:{PlayerModel.DiceRollInWorld}:{e.IsWin}", PlayerModel.EnemyStatScale)
        );
        On<BlackSmithItemClaimedEvent>(e => OnBlacksmithLeft(e.DuplicateInsteadEvolve, e.EvolveCount));
        // A failure is told from a claim by its sign: failing with an EvolveCount of 2 sends
        // "encounter:blacksmith_evolve:-2" with the value -2.
        On<BlackSmithFailEvent>(e => OnBlacksmithLeft(e.DuplicateInsteadEvolve, -e.EvolveCount));
        On<ChestTileChestOpenedEvent>(e => Counted("encounter:chest", e.ChestIndex));
        On<DevilOfferResultEvent>(e =>
            Design($"devil_offer_is_accepted:{WorldNumber}:{e.OfferIndex}:{e.IsAccepted}", e.OfferIndex)
        );
        On<AngelOfferResultEvent>(e =>
            Design($"angel_offer_accept:{WorldNumber}:{e.OfferIndex}:{e.AcceptedOffer}", e.OfferIndex)
        );
        On<SurpriseCardEvent>(e =>
        {
            Design($"surprise_card_collected:{WorldNumber}:{e.CardName}", WorldNumber);
            OrvelleEvent("surprise_card_collected", WorldNumber, ("card_name", e.CardName));
        });
        On<GemOptionOfferResultEvent>(e =>
        {
            Design($"{e.TileName}:{WorldNumber}:{e.OfferResult}:{e.HadEnoughForOption}", e.OfferResult);
            // The design event keeps the tile's name as it is, while this name is put in lower
            // case with underscores: a tile called "Old Well" gives "old_well_option_attempt".
            OrvelleEvent(
                $"{e.TileName.ToLowerInvariant().Replace(' ', '_')}_option_attempt",
                WorldNumber,
                ("count", e.OfferResult)
            );
        });
    }

    private void FollowMinigames()
    {
        On<MinigameEncounterEvent>(e => Design($"{e.TileName}:{WorldNumber}"));
        // A failed spin sends the slot negated, so slot 3 gives 3 on success and -3 on failure, in
        // the name and in the value.
        On<LuckyMerchantSlotSpinCompleteEvent>(e =>
            Counted("encounter:lucky_merchant", e.IsFail ? -e.SlotIndex : e.SlotIndex)
        );
        On<DoubleDiceFilledEvent>(_ => SendDesignEvent("double_dice_filled"));
        On<MiniMarketItemBoughtEvent>(e => Counted("mini_market:item_bought", e.OfferIndex));
        On<PlinkoCompletedEvent>(e =>
        {
            Grouped("plinko_completed", plinkoCountCongregator, e.CollectedPlinkoCount);
            // The collected count is also reported as a resource gain. It goes straight to the
            // analytics client, so the publisher's kit receives no transaction for it.
            Analytics?.SendResourceEvent(ResourceFlow.Source, Plinko, e.CollectedPlinkoCount, Plinko, Plinko);
        });
        On<DiceBattleResultEvent>(e =>
            Design(
                $"dice_battle:{WorldIndex}:{(e.IsWon ? "win" : "lose")}:{(e.IsRefighted ? "refight" : "no_refight")}"
            )
        );
        On<DicePrisonVoluntaryRollResultEvent>(e =>
            Design($"encounter:dice_prison:voluntarily_roll:{e.RollIndex}:{e.Rolled}")
        );
        On<KnifeHitCompletedEvent>(e =>
        {
            Design($"knife_hit_completed:{WorldNumber}", e.Stage);
            OrvelleEvent("knife_hit_completed", WorldNumber, ("stage_index", e.Stage));
        });
        On<KnifeHitSecondChanceEvent>(e =>
        {
            Counted($"knife_hit_second_chance_usage:{WorldNumber}", e.SecondChanceCount);
            OrvelleEvent("knife_hit_second_chance_usage", WorldNumber, ("second_chance_count", e.SecondChanceCount));
        });
    }

    private void FollowPurchases()
    {
        // FireTransactionEvent reports to both services and checks that the currency and item type
        // are registered.
        On<TransactionSucceedEvent>(e =>
            FireTransactionEvent(e.currency, e.amount, e.totalAmount, e.source, e.sourceDesc)
        );
        On<TransactionFailedEvent>(e =>
        {
            PublisherEvents.TransactionFailed(e, WorldNumber);
            Design($"transaction_failed:{e.currency}:{e.amount}:{e.source}", e.amount);
        });
        On<DrawItemSpendEvent>(e => Design($"draw_item_done:{WorldNumber}:{e.OfferName}"));
        On<IAPTransactionSucceedEvent>(e => Design($"IAP_done:{WorldIndex}:{e.source}_{e.sourceDesc}", e.amount));
        On<RewardedTransactionSucceededEvent>(e =>
        {
            // A watched advertisement counts as 1 here, and as a transaction with an amount and a
            // total of 1 in the publisher's kit.
            Design($"rewarded_ad_Watched:{WorldIndex}:{e.source}_{e.sourceDesc}", 1);
            PublisherEvents.Transaction("rewarded_ad", WorldNumber, 1, 1, $"{e.source}_{e.sourceDesc}");
        });
    }

    /// <summary>The number ends the name and is the value too.</summary>
    private void Counted(string name, int number) => Design($"{name}:{number}", number);

    /// <summary>The value's bucket ends the name.</summary>
    private void Grouped(string name, DataCongregator congregator, float value) =>
        Design($"{name}:{congregator.GetCongregatedIndex(value)}", value);

    private void OnBlacksmithLeft(bool duplicated, int steps) =>
        Counted(duplicated ? "encounter:blacksmith_duplicate" : "encounter:blacksmith_evolve", steps);

    /// <summary>
    /// A null behaviour matches neither type, so it raises no counter, but the power and golden
    /// heart checks below still run.
    /// </summary>
    private void OnTileStop(TileBehaviour? behaviour)
    {
        if (behaviour is BossTileBehaviour)
            BossFightCount++;
        else if (behaviour is ChestTileBehaviour)
            ChestTileEncounterCount++;

        int rolls = PlayerModel.DiceRoll;
        // Zero rolls are excluded because 0 % n is 0 and would pass as a multiple. The interval is
        // tested before the remainder is taken, since an interval of 0 would divide by zero. With
        // an interval of 10, stops at 10, 20 and 30 rolls send the event.
        if (rolls > 0 && logPlayerPowerEveryXRoll != 0 && rolls % logPlayerPowerEveryXRoll == 0)
            Design($"player_power:{rolls}:{PlayerModel.DiceRollInWorld}", GetPlayerPower());
        // The comparison with the cached state limits the event to real changes; the update also
        // refreshes the cache.
        if (PlayerModel.IsGoldenHeart != _cachedGoldenHeartState)
            UpdateGoldenHeartStateAndFireEvent();
    }

    /// <summary>
    /// The item value is worked out once and shared by two events. Finishing world 3 reports level
    /// 3 as completed and level 4 as started; the start of the first level is reported by
    /// OnLevelLoaded instead.
    /// </summary>
    private void OnWorldCompleted(int world)
    {
        int itemValue = GC.InventoryModel.CalculateTotalItemValue();
        SendWorldStatistics(world, itemValue);
        OrvelleEvent("world_completed", world);
        PublisherEvents.LevelCompleted(world, $"{world}");
        PublisherEvents.LevelStarted(world + 1, $"{world + 1}");
        OrvelleEvent("world_completed_item_value", world, ("item_value", itemValue));
        // The reset has to stay behind SendWorldStatistics, which reads these three counters. Each
        // assignment goes through a property and so saves the zero.
        ReviveSpendCountInWorld = BossFightCount = ChestTileEncounterCount = 0;
    }

    /// <summary>
    /// The names take the finished world from the argument, while the figures are read from the
    /// models and the saved counters at the moment of the call.
    /// </summary>
    private void SendWorldStatistics(int world, int itemValue)
    {
        Design($"world_complete_by_session:{world}", PlayTimeTracker.SessionIndex);
        Grouped(
            $"world_completed_dice_roll_count:{world}:dice_roll_count",
            diceRollCongregator,
            PlayerModel.DiceRollInWorld
        );
        Design($"world_complete_revive_spend:{world}", ReviveSpendCountInWorld);
        Grouped($"world_complete_player_power:{world}:player_power", playerPowerCongregator, GetPlayerPower());
        Grouped(
            $"world_complete_enemy_scaling:{world}:enemy_scaling",
            enemyScalingCongregator,
            PlayerModel.EnemyStatScale
        );
        Grouped($"world_complete_boss_fight_count:{world}", bossFightCongregator, BossFightCount);
        Grouped(
            $"world_completed:{world}:chest_encounter_count",
            chestEncounterCountCongregator,
            ChestTileEncounterCount
        );
        Design($"world_complete_player_level:{world}", PlayerModel.GetLevelData().Level + 1);
        Design($"world_completed_by_day:{world}", PlayTimeTracker.PlayDayIndex);
        // Here, and for gold, gems and keys below, the amount stands in the name alone and no
        // value is sent.
        Design($"key_spend:{world}:{PlayerModel.KeySpendInWorld}");
        Design($"world_complete_player_inventory:{world}", itemValue);
        Design($"world_completed_gold:{world}:{PlayerModel.Gold}");
        Design($"world_completed_gem:{world}:{PlayerModel.Gem}");
        Design($"world_completed_key:{world}:{PlayerModel.Key}");
        // Sends one event for each configured building, with its current upgrade stage as the
        // value.
        foreach (var building in UpgradeConfiguration.GetConfigurationFromContext(context).buildingUpgrades)
            Design(
                $"world_complete_building_level:{world}:{building.buildingName}",
                UpgradeModel.GetUpgradeStageIndex(building)
            );
    }
}
