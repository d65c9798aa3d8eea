using System.Text.Json;

namespace Vantor.Velmora;

// What the game itself checks of a save as it is read, and what it tells the player about a damaged one.
public sealed partial class VelmoraGameContext
{
    protected override bool SaveProvenByMenus => false;

    // Where the player is, how far they have come and what their cards add: counts that play only ever raises from none.
    private static readonly string[] CountSaveKeys =
    [
        EventCardData.BattleTileTokenDropAmountSaveKey,
        EventCardData.BattleTileGivesGoldAmountSaveKey,
        EventCardData.RemovedBattleTileCountSaveKey,
        EventCardData.StartTileAddPlinkoBuffSaveKey,
        PlayerModel.CrystalStealEncounterCountSaveKey,
        VelmoraMainMenu.BonusRevivePopupModule.WorldReviveCountKey,
        EventCardData.EventCardSortedSelectionsSaveKey,
        GameTelemetry.ReviveSpendCountInWorldKey,
        GameTelemetry.TotalReviveSpendCountKey,
        GameTelemetry.BossFightCountKey,
        GameTelemetry.ChestTileEncounterCountKey,
        PlaytimeTracker.SessionIndexKey,
        PlayerModel.WorldIndexSaveKey,
        PlayerModel.TileIndexSaveKey,
        PlayerModel.DiceRollSaveKey,
        PlayerModel.DiceRollInWorldSaveKey,
        PlayerModel.CycleCountSaveKey,
        PlayerModel.CycleInWorldCountSaveKey,
        VelmoraMainMenu.AnnouncedWorldSaveKey,
    ];

    // Numbers that cards and fights leave, each read only when its card or fight comes up: one that is no number is
    // dropped as the save is read, so that it is never written back.
    private static readonly string[] NumberSaveKeys =
    [
        EventCardData.StartTileHPBuffSaveKey,
        EventCardData.BossStartFreezeDurationSaveKey,
        EventCardData.BossFreezeDurationSaveKey,
        EventCardData.MiniMarketPriceDiscountSaveKey,
        EventCardData.DoubleDiceEnemyPowerMultiplierSaveKey,
        EventCardData.EliteEnemyPowerMultiplierSaveKey,
        EventCardData.AdventureTileDoubleRewardChanceSaveKey,
        PlayerModel.EnemyStatScaleSaveKey,
        PlayerModel.HPSaveKey,
        GameComponent.Data.KillerEnemyHPSaveKey,
    ];

    // Times kept as seconds of the wall clock since 1970: when a timer ends, or when a ball was last made.
    private static readonly string[] SecondsSaveKeys =
    [
        CardCollectionMenu.TimerModule.TimerKey,
        LotteryTimerManager.TimerKey,
        PetPlinkoManager.PetPlinkoBallBank.LastSpawnKey,
        PetPlinkoManager.PetPlinkoPowerupManager.MultishotTimeKey,
        PetPlinkoManager.PetPlinkoPowerupManager.SuperPinTimeKey,
        PetPlinkoManager.PetPlinkoPowerupManager.BoosterTimeKey,
    ];

    // Flags, each kept as 1 or 0: a one-time thing that happened, or a setting that is on by default.
    private static readonly string[] FlagSaveKeys =
    [
        PlayerModel.InitialResourcesGivenSaveKey,
        GameTelemetry.FiredLevelZeroStartEventKey,
        CardCollectionMenu.TutorialModule.HasOpenedKey,
        VelmoraMainMenu.RateUsModule.RateUsMenuShownKey,
        SettingsModel.MusicEnabledSaveKey,
        SettingsModel.EffectEnabledSaveKey,
        SettingsModel.VibrationEnabledSaveKey,
    ];

    private static bool IsFlagKey(string key) =>
        FlagSaveKeys.Contains(key)
        || key.EndsWith(EliteBattleTileBehaviour.DefeatedSaveKeyPostFix, StringComparison.Ordinal)
        || key.StartsWith(PlayerModel.LevelUpgradeSaveKeyPrefix, StringComparison.Ordinal)
            && key.EndsWith(PlayerModel.LevelUpgradeCollectedSaveKeySuffix, StringComparison.Ordinal);

    // Counts under keys of their own for each offer, building, fight square and shuffle bag.
    private static bool IsCountKey(string key) =>
        CountSaveKeys.Contains(key)
        || key.StartsWith(Constants.OfferPurchasedCountKeyPrefix, StringComparison.Ordinal)
        || key.StartsWith(BuffTileBehaviour.RandomBuffDataSelector.IndexKeyPrefix, StringComparison.Ordinal)
        || key.EndsWith(UpgradeModel.StageKeySuffix, StringComparison.Ordinal)
        || key.EndsWith(EliteBattleTileBehaviour.TryCountSaveKeyPostFix, StringComparison.Ordinal)
        || IsTimedStockKey(key, TimedStockRegeneration.StockKeyPostfix);

    // Dates and spans kept as their ticks, each read only when its offer, refill or day comes up.
    private static readonly string[] DateSaveKeys =
    [
        GameComponent.Data.LastStartDateTimeSaveKey,
        PlayerModel.ReviveReplenishStartDateSaveKey,
        SubscriptionModel.LastClaimedDateKey,
        ReviveOffer.FirstPurchaseDateKey,
        PlaytimeTracker.PlayTimeKey,
        PlaytimeTracker.PlayDayTimeKey,
    ];

    private static bool IsDateKey(string key) =>
        DateSaveKeys.Contains(key)
        || key.StartsWith(Constants.OfferLastPurchasedDateKeyPrefix, StringComparison.Ordinal)
        || key.EndsWith(Constants.FirstAvailableDateKeyPostFix, StringComparison.Ordinal)
        || IsTimedStockKey(key, TimedStockRegeneration.StartKeyPostfix);

    private static bool IsBuildingKindKey(string key) =>
        key == EventCardData.ExtraBuildingIndexSaveKey
        || key.EndsWith(BuildingGameEvent.SelectedModeIndexSaveKeyPostfix, StringComparison.Ordinal);

    private static bool IsTimedStockKey(string key, string postfix) =>
        key.StartsWith(TimedStockRegeneration.KeyPrefix, StringComparison.Ordinal)
        && key.EndsWith(postfix, StringComparison.Ordinal);

    protected override string? MendLoadedProgress(GameProgress<LevelResult> progress)
    {
        // A number past a billion either way is no multiplier, duration, health or buff that play reaches.
        progress.DropNonFinite(
            NumberSaveKeys.Concat(progress.Keys32Bit.Where(IsStatBuffKey)),
            -Counts.Ceiling,
            Counts.Ceiling
        );
        progress.DropTimesPastAnyDate(SecondsSaveKeys.Contains, IsDateKey);
        List<string> damage = [];
        // Any other value is damage, as is a flag found outside the numbers (-0, which compares as 0, too: it is no
        // clear flag, and would read as one). Set is what leaves the game as play left it: a one-time thing stays
        // done, so that nothing is given twice, and every setting among the flags is on unless the player turned it off.
        foreach (
            string key in progress
                .Keys32Bit.Concat(progress.KeysOfBytes)
                .Concat(progress.Keys64Bit)
                .Where(IsFlagKey)
                .Distinct()
                .ToArray()
        )
        {
            bool misplaced = progress.DropOutsideNumbers(key);
            bool held = progress.Has32BitValue(key);
            int bits = progress.GetStoredBits(key);
            if (held && bits is 0 or OneBits && !misplaced)
                continue;
            float flag = BitConverter.Int32BitsToSingle(bits);
            damage.Add(
                !held ? $"The flag \"{key}\" is found outside the numbers, where it is never kept; it is taken as set."
                : bits is 0 or OneBits
                    ? $"The flag \"{key}\" is found outside the numbers as well, where it is never kept; it is taken as set."
                : $"The save keeps {(bits == NegativeZeroBits ? "-0" : flag)} under \"{key}\", which is neither set nor clear; it is taken as set."
            );
            progress.SetBool(key, true);
        }
        if (!ReadsDiceHistory(progress.GetString(GameComponent.Data.DiceHistorySaveKey, "")))
        {
            damage.Add("The saved dice history cannot be read.");
            progress.SetString(GameComponent.Data.DiceHistorySaveKey, "");
        }
        return damage.Count == 0 ? null : string.Join(" ", damage);
    }

    // The counts of all and of the world alone, each raised with the other.
    private static readonly (string All, string InWorld, string What)[] WorldCounts =
    [
        (PlayerModel.DiceRollSaveKey, PlayerModel.DiceRollInWorldSaveKey, "rolls of the dice"),
        (PlayerModel.CycleCountSaveKey, PlayerModel.CycleInWorldCountSaveKey, "laps"),
    ];

    // The bits of 1 and of -0 as the float table keeps them.
    private const int OneBits = 0x3F80_0000;
    private const int NegativeZeroBits = int.MinValue;

    // The multipliers, durations, chances and buffs that cards and fights leave: none of them falls below nothing. The
    // health has its own mend, and the enemies' scale is left out, which each fall in a walk lowers by up to half with
    // no floor, so that honest play leaves it below none.
    private static bool IsNeverBelowNoneKey(string key) =>
        key is not PlayerModel.HPSaveKey and not PlayerModel.EnemyStatScaleSaveKey && NumberSaveKeys.Contains(key)
        || key.EndsWith(StatBuffData.FlatInLevelKeySuffix, StringComparison.Ordinal);

    // A share of a price taken off, and a chance: the cards stop adding at 30 % and at a half, each card adds less
    // than the rest to a whole, and the market takes no discount past the whole price.
    private static readonly string[] ShareSaveKeys =
    [
        EventCardData.MiniMarketPriceDiscountSaveKey,
        EventCardData.AdventureTileDoubleRewardChanceSaveKey,
    ];

    private static bool IsStatBuffKey(string key) =>
        key.EndsWith(StatBuffData.FlatInLevelKeySuffix, StringComparison.Ordinal)
        || key.EndsWith(StatBuffData.PercentageInLevelKeySuffix, StringComparison.Ordinal);

    protected override string? MendUnreachableProgress(GameProgress<LevelResult> progress)
    {
        List<string> damage = [];
        if (GameEventManager.DropUnreadable(progress) is { } events)
            damage.Add(events);
        // Texts and records share the bytes table, and only the table of the records' types says which are records: a
        // save that holds one of the game's records without it lost that table, and its records go unchecked.
        if (
            !progress.HasBytes(Vantor.BaseGameProgress.ObjectTypesKey)
            && progress.KeysOfBytes.FirstOrDefault(IsRecordKey) is { } record
        )
        {
            damage.Add(
                $"The save holds the record \"{record}\", but no \"{Vantor.BaseGameProgress.ObjectTypesKey}\" naming the types of its records, which every save with a record keeps: its records cannot be checked."
            );
        }
        DropMoved(progress, damage);
        // The sum kept for a roll before it is played is one that two dice show, or none, which is -1, and the number of
        // the roll it is kept for is a count of rolls, or none.
        int sum = progress.GetInt(GameComponent.Data.LastDiceRollValueSaveKey, -1);
        int roll = progress.GetInt(GameComponent.Data.LastDiceRollSaveKey, -1);
        bool noSum = sum != -1 && sum is < DiceSplitter.LowestSum or > DiceSplitter.HighestSum;
        if (noSum || roll is < -1 or > Counts.Ceiling)
        {
            damage.Add(
                noSum
                    ? $"The save keeps {sum} under \"{GameComponent.Data.LastDiceRollValueSaveKey}\", which no two dice show."
                    : $"The save keeps {roll} under \"{GameComponent.Data.LastDiceRollSaveKey}\", which is no number of a roll."
            );
            progress.SetInt(GameComponent.Data.LastDiceRollSaveKey, -1);
            progress.SetInt(GameComponent.Data.LastDiceRollValueSaveKey, -1);
        }
        // Counts first, which the rules between them below then compare as play leaves them.
        foreach (string key in progress.Keys32Bit.Where(IsCountKey).ToArray())
        {
            int count = progress.GetInt(key);
            if (count is >= 0 and <= Counts.Ceiling)
                continue;
            damage.Add(
                count < 0
                    ? $"The save keeps {count} under \"{key}\", which play never leaves below none."
                    : $"The save keeps {count} under \"{key}\", more than any play reaches."
            );
            progress.SetInt(key, 0);
        }
        // The board's first start gives the start grant and makes the currencies before any roll, so a save whose dice
        // history holds rolls without either lost its numbers, or its quantities, whole (or that flag): the grant stays
        // given, so that it is never given twice. The grant is all hearts, and the only giver of their slots: where the
        // quantities are lost it is lost with them, and is given again, or the player would never hold a heart.
        if (HasRolled(progress))
        {
            if (!progress.HoldsQuantities)
            {
                damage.Add(
                    "The save holds rolls of the dice, but no currencies: its quantities are lost. The start grant's hearts and their slots are given again."
                );
                progress.SetBool(PlayerModel.InitialResourcesGivenSaveKey, false);
            }
            else if (!progress.Has32BitValue(PlayerModel.InitialResourcesGivenSaveKey))
            {
                damage.Add(
                    $"The save holds rolls of the dice, but no \"{PlayerModel.InitialResourcesGivenSaveKey}\": its numbers may be lost. The start grant is taken as given."
                );
                progress.SetBool(PlayerModel.InitialResourcesGivenSaveKey, true);
            }
            // Kept clear, as bits of 0: any other value that is no flag has the flags' own mend.
            else if (progress.GetStoredBits(PlayerModel.InitialResourcesGivenSaveKey) == 0)
            {
                damage.Add(
                    $"The save holds rolls of the dice, but \"{PlayerModel.InitialResourcesGivenSaveKey}\" is not set: the start grant is taken as given."
                );
                progress.SetBool(PlayerModel.InitialResourcesGivenSaveKey, true);
            }
        }
        // Each stop is written to the dice history before the roll is counted, and a new world writes it afresh, never
        // as no text, so a save that counts rolls without it, or with no text there, lost the history.
        if (
            progress.GetInt(PlayerModel.DiceRollSaveKey) > 0
            && progress.GetString(GameComponent.Data.DiceHistorySaveKey, "").Length == 0
        )
        {
            damage.Add(
                $"The save counts {progress.GetInt(PlayerModel.DiceRollSaveKey)} rolls of the dice, but "
                    + (
                        progress.HasBytes(GameComponent.Data.DiceHistorySaveKey)
                            ? $"no text under \"{GameComponent.Data.DiceHistorySaveKey}\""
                            : $"holds no \"{GameComponent.Data.DiceHistorySaveKey}\""
                    )
                    + ": the history is lost."
            );
        }
        // Every roll and every lap in the world is counted among all too, so a save with more in its world than in all
        // lost some of the count of all, which is raised to those of the world.
        foreach (var (all, inWorld, what) in WorldCounts)
        {
            int count = progress.GetInt(all);
            int countInWorld = progress.GetInt(inWorld);
            if (countInWorld <= count || count < 0)
                continue;
            damage.Add(
                $"The save counts {countInWorld} {what} in its world, but {count} in all under \"{all}\": "
                    + $"that is raised to {countInWorld}."
            );
            progress.SetInt(all, countInWorld);
        }
        // The world is written as it changes, and the rolls made in it start again from none: a save with rolls made
        // before its world holds one past the first, and without it, or with the first there, lost where the player is.
        // Played on, it is the first world, before which play makes no roll.
        if (
            progress.GetInt(PlayerModel.WorldIndexSaveKey) == 0
            && progress.GetInt(PlayerModel.DiceRollSaveKey) > progress.GetInt(PlayerModel.DiceRollInWorldSaveKey)
        )
        {
            damage.Add(
                (
                    progress.Has32BitValue(PlayerModel.WorldIndexSaveKey)
                        ? $"The save holds rolls made before its world, but the first world under "
                            + $"\"{PlayerModel.WorldIndexSaveKey}\": the world it is in is lost."
                        : $"The save holds rolls made before its world, but no \"{PlayerModel.WorldIndexSaveKey}\": "
                            + "the world it is in is lost."
                ) + " The rolls in all are those of the first world."
            );
            progress.SetInt(PlayerModel.WorldIndexSaveKey, 0);
            progress.SetInt(PlayerModel.DiceRollSaveKey, progress.GetInt(PlayerModel.DiceRollInWorldSaveKey));
        }
        // Each stop is written before the roll that led there is counted, and a new world writes the first square, so a
        // save with rolls in its world and no square it stopped on lost where the player is, who starts again from the
        // start square.
        if (
            progress.GetInt(PlayerModel.DiceRollInWorldSaveKey) > 0
            && !progress.Has32BitValue(PlayerModel.TileIndexSaveKey)
        )
        {
            damage.Add(
                $"The save holds rolls in its world, but no \"{PlayerModel.TileIndexSaveKey}\": the square the player "
                    + "is on is lost, and the start square is taken."
            );
            progress.SetInt(PlayerModel.TileIndexSaveKey, 0);
        }
        // Hearts grow back from the time their refill started, which is kept, as a time of the game's clock, for as long
        // as it runs: a refill without it, or from the first day there is, would grant every missing heart at once.
        if (
            progress.GetBool(PlayerModel.ReviveReplenishingSaveKey)
            && progress.GetLong(PlayerModel.ReviveReplenishStartDateSaveKey) is <= 0 and var ticks
        )
        {
            damage.Add(
                progress.Has64BitValue(PlayerModel.ReviveReplenishStartDateSaveKey)
                    ? $"The save refills hearts from {ticks} ticks under \"{PlayerModel.ReviveReplenishStartDateSaveKey}\", before any clock: the refill starts again now."
                    : $"The save refills hearts, but holds no \"{PlayerModel.ReviveReplenishStartDateSaveKey}\": the refill starts again now."
            );
            progress.SetBool(PlayerModel.ReviveReplenishingSaveKey, false);
        }
        // A fighter's health stops at none, where it is beaten: one below, or one that is no number, is dropped, so that
        // the fighter starts at full health, as with none saved, rather than beaten.
        float health = StoredFloat(progress, PlayerModel.HPSaveKey);
        if (progress.Has32BitValue(PlayerModel.HPSaveKey) && !(float.IsFinite(health) && health >= 0))
        {
            damage.Add(
                float.IsFinite(health)
                    ? $"The save keeps {health} under \"{PlayerModel.HPSaveKey}\", below the none where health stops: the fighter starts at full health."
                    : $"The save keeps {health} under \"{PlayerModel.HPSaveKey}\", which is no number: the fighter starts at full health."
            );
            progress.RemoveValue(PlayerModel.HPSaveKey);
        }
        BoundNumbers(progress, IsNeverBelowNoneKey, 0, damage);
        BoundNumbers(progress, ShareSaveKeys.Contains, 0, damage, most: 1);
        // The devil's deals are the only takers of a stat for the world, and they stop at what leaves it standing.
        BoundNumbers(
            progress,
            key => key.EndsWith(StatBuffData.PercentageInLevelKeySuffix, StringComparison.Ordinal),
            StatBuffData.LeastPercentageInLevel,
            damage
        );
        // A waiting building and the kind a building event was set to are a kind of building or none, which is -1.
        foreach (string key in progress.Keys32Bit.Where(IsBuildingKindKey).ToArray())
        {
            int building = progress.GetInt(key);
            if (building == EventCardData.NoExtraBuilding || Enum.IsDefined((BuildingType)building))
                continue;
            damage.Add($"The save keeps {building} under \"{key}\", which is no kind of building.");
            progress.SetInt(key, EventCardData.NoExtraBuilding);
        }
        return damage.Count == 0 ? null : string.Join(" ", damage);
    }

    // A number under one of the keys that lies outside what play leaves is put at the nearer end and named; one that is
    // no number is named and dropped, so that whoever reads it gets its default.
    private static void BoundNumbers(
        GameProgress<LevelResult> progress,
        Func<string, bool> holds,
        float least,
        List<string> damage,
        float most = Counts.Ceiling
    )
    {
        foreach (string key in progress.Keys32Bit.Where(holds).ToArray())
        {
            float value = StoredFloat(progress, key);
            if (value >= least && value <= most)
                continue;
            if (!float.IsFinite(value))
            {
                damage.Add($"The save keeps {value} under \"{key}\", which is no number: its default is used instead.");
                progress.RemoveValue(key);
                continue;
            }
            damage.Add($"The save keeps {value} under \"{key}\", outside the {least} to {most} that play leaves.");
            progress.SetFloat(key, Math.Clamp(value, least, most));
        }
    }

    // A number as the save keeps it, to be named: reading it as a number gives the default for one that is no number.
    private static float StoredFloat(GameProgress<LevelResult> progress, string key) =>
        BitConverter.Int32BitsToSingle(progress.GetStoredBits(key));

    // The game keeps each of its numbers in one table, a count or a number among the 32-bit ones and a time among the
    // 64-bit ones: one found in another table was moved there by damage, and its value is lost. The flags have their
    // own mend, which takes them as set.
    private static void DropMoved(GameProgress<LevelResult> progress, List<string> damage)
    {
        foreach (string key in progress.KeysOfBytes.Concat(progress.Keys64Bit).Where(Is32BitNumberKey).ToArray())
        {
            progress.RemoveBytes(key);
            progress.Remove64Value(key);
            damage.Add($"The number \"{key}\" is found outside the table of numbers it is kept in; it is left out.");
        }
        foreach (string key in progress.KeysOfBytes.Concat(progress.Keys32Bit).Where(Is64BitKey).ToArray())
        {
            progress.RemoveBytes(key);
            progress.RemoveValue(key);
            damage.Add($"The time \"{key}\" is found outside the table of times it is kept in; it is left out.");
        }
    }

    // The keys that the game stores records under with SetObject, rather than texts.
    private static readonly string[] RecordSaveKeys =
    [
        InventoryConfiguration.EquippedItemsSaveKey,
        EventCardData.EventCardDataSaveKey,
        EventCardData.ThiefSaveDataSaveKey,
        HiddenObjectManager.SaveKey,
        UnclaimedDrops.SaveKey,
        RolledDiceReporter.SaveKey,
        TileRewardReporter.SaveKey,
        TileEncounterReporter.SAVE_KEY,
        WorldEndReporter.SAVE_KEY,
        AngelDevilSimulationReporter.SAVE_KEY,
    ];

    /// <summary>
    /// Whether the game stores a record under the key, rather than a text: those above, and those of each item list,
    /// dig site and tile-changing world event.
    /// </summary>
    public static bool IsRecordKey(string key) =>
        RecordSaveKeys.Contains(key)
        || key.StartsWith(ItemList<RarityReference>.SaveKeyPrefix, StringComparison.Ordinal)
        || key.StartsWith(DigTreasureTileBehaviour.Data.PROGRESS_KEY_PREFIX, StringComparison.Ordinal)
        || key.EndsWith(BuildingGameEvent.TileDataSaveKeyPostfix, StringComparison.Ordinal)
        || key.EndsWith(ChainGameEvent.TileDataSaveKeyPostfix, StringComparison.Ordinal)
        || key.EndsWith(RemoveBattleTileGameEvent.TileDataSaveKeyPostfix, StringComparison.Ordinal);

    private static bool Is32BitNumberKey(string key) =>
        IsCountKey(key) || NumberSaveKeys.Contains(key) || IsStatBuffKey(key) || IsBuildingKindKey(key);

    private static bool Is64BitKey(string key) => IsDateKey(key) || SecondsSaveKeys.Contains(key);

    private static bool HasRolled(GameProgress<LevelResult> progress)
    {
        string json = progress.GetString(GameComponent.Data.DiceHistorySaveKey, "");
        try
        {
            return json.Length > 0 && DiceHistory.FromJson(json) is { Count: > 0 };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool ReadsDiceHistory(string json)
    {
        try
        {
            return json.Length == 0 || DiceHistory.FromJson(json) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the board has come up on the save, which it may yet give way to the one before until then.
    /// </summary>
    public bool BoardIsUp => _boardUp;

    /// <summary>
    /// Says that the board came up on the save, its first world built: from now on the save may become the backup, and
    /// the player is told what became of a damaged one.
    /// </summary>
    public void BoardCameUp()
    {
        if (_boardUp)
            return;
        _boardUp = true;
        // What reading the save and building the board put right (a health past the fighter's most, say) is written
        // while the backup stays as it is, so that the save which may become the backup holds it put right rather
        // than the bytes read.
        GameProgress.CancelPendingSaveSafe();
        GameProgress.WriteSave();
        GameProgress.SaveManager.ConfirmStart();
        SaveRecoveryNotice.ShowIfNeeded(this);
    }

    /// <summary>
    /// Names a value of the save that the board put right as it was built, as only the board can judge it (how far a
    /// lap goes, how many stages a building has): on the first board, as damage the save was read with.
    /// </summary>
    public void NameBoardDamage(string damage)
    {
        if (_boardUp)
            Log.Warning(damage);
        else
            _boardDamage.Add(damage);
    }

    /// <summary>
    /// Takes what the first board found damaged, values that no play leaves, as the read takes them: any whole save
    /// before it is started from instead; with none, the board plays on what it put right, and the player is told. True
    /// when the board starts again from the save before.
    /// </summary>
    public bool BoardDamageGivesWay()
    {
        if (_boardDamage.Count == 0)
            return false;
        string damage = string.Join(" ", _boardDamage);
        _boardDamage.Clear();
        var saves = GameProgress.SaveManager;
        if (
            saves.Recovery != SaveRecovery.BackupLoaded
            && saves.IsWhole is { } isWhole
            && saves.BackupReadsWhole(isWhole, uncheckedToo: true)
            && GameProgress.FallBack()
        )
        {
            Log.Warning($"{damage} The save before it is whole, and is taken instead.");
            RestartBoard().Forget();
            return true;
        }
        Log.Warning($"{damage} There is no whole save before it, so it is played on with those values put right.");
        saves.PlayOnDamaged();
        return false;
    }

    private readonly List<string> _boardDamage = [];

    /// <summary>
    /// A board that cannot come up on the save it was given is started again from the save before it, and the player
    /// is told; so one damaged value never keeps the game from starting, nor reaches the backup.
    /// </summary>
    public void BoardFailed(Exception error)
    {
        if (_boardUp || !GameProgress.FallBack())
            return;
        Log.Warning(
            $"The board could not start from the save, which is set aside as unreadable for the one before it: {Log.Cut(error.Message)}"
        );
        RestartBoard().Forget();
    }

    private async Task RestartBoard()
    {
        await Wait.NextFrame(TeardownToken);
        // The menus that the board opened, and what it made of the save set aside, are made again from the one that
        // replaced it.
        // A pop is refused while a menu is still coming in, and the board's queue may push one more, so this goes on
        // until none is left; the popups that the main screen had lined up go with them.
        var jobs = GameComponent.Find(this)?.MainMenu?.jobSequencer;
        while (MenuManager.TopMenu is not null)
        {
            jobs?.Clear();
            MenuManager.PopUntil(null, animation: false);
            await Wait.NextFrame(TeardownToken);
        }
        jobs?.Clear();
        foreach (object key in ExtraKeys.Except(_servicesBeforeBoard).ToArray())
            RemoveExtra(key);
        _loadingLevel = false;
        LoadLevel(levelData![mainMenuLevel]);
    }
}
