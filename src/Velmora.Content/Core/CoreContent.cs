/*
 * Sets up the shared base of the game when Register runs. It hands over the rarity and perk assets
 * as functions, builds the item configuration on the spot, and passes NameRemoteKeys along to set
 * up the remote overrides. Levels and reminders are written straight onto the game's own
 * configuration. Items, item sets and perk kinds come from Items, ItemSets and PerkKinds, which
 * look them up by key in ItemSets.csv or build them on first use, so the settings made here refer
 * to the same definitions as other callers do.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora.Content;

/// <summary>What every feature builds on: items, rarities, kinds of perk, player levels and the remote overrides.</summary>
public sealed class CoreContent : Feature
{
    public override int Order => -100;

    public override void Register(GameContent game)
    {
        Assets.AddBuiltIn(
            nameof(RarityConfiguration),
            AssetLink.Of<RarityConfiguration>(nameof(RarityConfiguration), FillRarities)
        );
        // Reading PerkKinds.Serializer builds each declared kind and one for each key of
        // ItemSets.csv, so saved data can name a kind that nothing has used yet. The lambda puts
        // that work off until the link calls it, instead of doing it during Register.
        Assets.AddBuiltIn(
            PerkDefitionSerializer.FileName,
            new AssetLink<PerkDefitionSerializer>(PerkDefitionSerializer.FileName, () => PerkKinds.Serializer)
        );
        game.AddConfiguration(CreateItemConfiguration());
        game.AddExtension<RemoteConfigApplier>(NameRemoteKeys);
        // The same item that CreateItemConfiguration names by noAdsSet and noAdsCurrencyId, here
        // given as a whole path.
        game.Context.Add(context => context.noAdsPath = Items.NoAds);
        FillLevels(game.Game);
        FillReminders(game.Game);
    }

    /// <summary>
    /// An id is unique only within its set, so each one here has to belong to the set it is used
    /// with: goldCurrencyId to currencySet, lvl1ChestId to chestSet. The two drawed paths carry
    /// their own set. Each item goes through ItemSets.Find, which throws a FormatException when its
    /// key has no row in ItemSets.csv, so removing such a row makes Register fail.
    /// </summary>
    private static ItemConfiguration CreateItemConfiguration() =>
        new()
        {
            defaultPurchaseModule = Payments.Purchases,
            gemPaymentModule = Payments.Gems,
            goldPerkDefinition = PerkKinds.Gold,
            xpPerkDefinition = PerkKinds.Xp,
            cardSet = ItemSets.Cards,
            packageSet = ItemSets.Packages,
            cardCollectionSet = ItemSets.CardCollections,
            petSet = ItemSets.Pets,
            crystalSet = ItemSets.Crystals,
            currencySet = ItemSets.Currencies,
            bonusReviveCurrencyId = Items.BonusHearts.id,
            reviveCurrencyId = Items.Hearts.id,
            replenishableReviveCurrencyId = Items.HeartSlots.id,
            maxReviveCurrencyId = Items.MaxHearts.id,
            goldCurrencyId = Items.Gold.id,
            keyCurrencyId = Items.Keys.id,
            xpCurrencyId = Items.Xp.id,
            gemCurrencyId = Items.Gems.id,
            tokenCurrencyId = Items.Tokens.id,
            doubleDiceCurencyId = Items.DoubleDice.id,
            miniMarketCoinCurrencyId = Items.MarketCoins.id,
            drawTicketId = Items.DrawTickets.id,
            plinkoBallCurrencyId = Items.PlinkoBalls.id,
            starBankCurrencyId = Items.Stars.id,
            chestSet = ItemSets.Chests,
            lvl1ChestId = Items.Chest(1).id,
            lvl2ChestId = Items.Chest(2).id,
            lvl3ChestId = Items.Chest(3).id,
            lvl4ChestId = Items.Chest(4).id,
            lvl5ChestId = Items.Chest(5).id,
            baseStateIncreaseSet = ItemSets.StatIncreases,
            maxHPIncreaseId = Items.MaxHealthUp.id,
            atkIncreaseId = Items.AttackUp.id,
            defIncreaseId = Items.DefenceUp.id,
            noAdsSet = ItemSets.Unlocks,
            noAdsCurrencyId = Items.NoAds.id,
            drawedItemPath = Items.RandomGear,
            drawedPetPath = Items.RandomPet,
        };

    /// <summary>
    /// Rows and colours are paired by position, so the order of Rarities.csv decides which colour a
    /// rarity gets. Zip stops at the shorter list: with six rows and five colours, the sixth rarity
    /// would get no colour, card face or outline here.
    /// </summary>
    private static void FillRarities(RarityConfiguration configuration)
    {
        configuration.rarities = Table.Read<Rarity>("Rarities.csv");
        foreach (var (rarity, color) in configuration.rarities.Zip(Palette.Rarities))
        {
            rarity.color = color;
            rarity.backgroundSprite = Chrome.CardFace(color);
            rarity.outlineMaterial = new Material
            {
                Name = rarity.rarityName,
                OutlineColor = color,
                OutlineWidth = 0.03f,
            };
        }
    }

    /// <summary>
    /// Requirements and prizes come from the same rows in the same order, so one index means the
    /// same level in both lists.
    /// </summary>
    private static void FillLevels(GameConfiguration game)
    {
        var levels = Table.Read<PlayerLevel>("PlayerLevels.csv");
        game.levelExperienceRequirements = [.. levels.Select(level => level.Experience)];
        game.levelPrizes = [.. levels.Select(level => level.Prize)];
        // One format for each different prize item, however many levels give it: prizes of gems,
        // gold and gems make two. Argument 1 is the amount, and NameFor uses it again to choose
        // the word. An item named "Gems" with the singular "Gem" gives "+{1} {1:Gem|Gems}"; one
        // whose singular equals its name gives just "+{1} " and that name.
        game.prizeToDescriptionFormats =
        [
            .. game
                .levelPrizes.Select(prize => prize.item)
                .Distinct()
                .Select(item => new GameConfiguration.LevelUpgradeDescriptionFormatConfig(
                    item,
                    "+{1} " + ItemSets.NameFor(item, 1)
                )),
        ];
    }

    private static void FillReminders(GameConfiguration game)
    {
        game.aHeartReplenishedNotification = Reminder("A heart is back!", "Your hero can get up once more.");
        game.allHeartsReplenishedNotification = Reminder("Your hearts are full!", "The dice are waiting for you.");
        game.lotteryTimerExpiredNotification = Reminder("Your lottery card is ready!", "Come and scratch it.");
    }

    private static Notification Reminder(string title, string text) =>
        new()
        {
            Channel = TelemetryContent.ReminderChannel,
            Title = title,
            Description = text,
        };

    /// <summary>
    /// The difficulty and ad settings are filled in place, so both must exist before this runs,
    /// while offerConfigApplier is replaced whole. With the defaults, the four multipliers are 1
    /// and so change nothing, and both kinds of ad are on.
    /// </summary>
    private static void NameRemoteKeys(RemoteConfigApplier remote)
    {
        var (difficulty, ads) = (remote.difficultyConfig, remote.adConfig);
        difficulty.remoteScalingMinMultiplierVal = Multiplier("enemy_scaling_min_multiplier");
        difficulty.remoteScalingMaxMultiplierVal = Multiplier("enemy_scaling_max_multiplier");
        difficulty.remoteUnscalingMinMultiplierVal = Multiplier("enemy_unscaling_min_multiplier");
        difficulty.remoteUnscalingMaxMultiplierVal = Multiplier("enemy_unscaling_max_multiplier");
        remote.offerConfigApplier = Offers.RemoteOverrides();
        ads.bannerEnabledVal = new() { remoteKey = "banner_enabled", defaultValue = true };
        ads.interstitialEnabledVal = new() { remoteKey = "interstitial_enabled", defaultValue = true };
        // A count of rolls cannot be negative, so only a lower bound is set; the multipliers have
        // an upper one too.
        ads.interstitialDisabledUntilXDiceRollVal = new()
        {
            remoteKey = "interstitial_disabled_until_roll",
            defaultValue = 100,
            min = 0,
        };
        ads.interstitialDisabledUntilXWorldIndex = new()
        {
            remoteKey = "interstitial_disabled_until_world",
            defaultValue = 1,
            min = 0,
        };
    }

    // A multiplier of a designed curve: zero or less would turn the enemies' strength over or off.
    private static RemoteConfigApplier.FloatRemoteValueConfig Multiplier(string key) =>
        new()
        {
            remoteKey = key,
            defaultValue = 1,
            min = 0.01f,
            max = 100,
        };

    private sealed record PlayerLevel(int Experience, ShopContent Prize);
}
