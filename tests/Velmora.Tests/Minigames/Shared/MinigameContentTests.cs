/*
 * Checks the shipped content of the minigames rather than their behaviour. Each test reads
 * configurations, menu templates and tile templates through Designs, Rules, Menus and Tile, and
 * compares array lengths, ranges and curves with what the games rely on when they index, draw or
 * animate. Nothing is opened or played, so a failure points to data that has to change, or to a
 * rule and its check that have to change together. Assert.All lists each failing entry, not just
 * the first.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora.Tests;

/// <summary>The limits that the minigames' data must keep: past them a game hangs, offers no way out or cannot pay.</summary>
public sealed class MinigameContentTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static GameContent Designs => GameContent.Current;

    private static GameConfiguration Rules => Designs.Game;

    private static MenuConfiguration Menus => Designs.Menus;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryWorldHasTheFirstRowOfEachTableThatTilesReadOnArrival() =>
        Assert.All(
            Designs.Worlds.worlds,
            world =>
            {
                // One row is enough for each table, but each world needs its own: a table filled
                // in one world does not make up for an empty one in another.
                var tables = world.simulationConfiguration;
                Assert.All(
                    [
                        tables.plinkoSheetConfig.Count,
                        tables.diceBattleTileSheetConfig.Count,
                        tables.dicePrisonTileSheetConfig.Count,
                        tables.clawMachineTileSheetConfig.Count,
                        tables.luckyMerchantTileSheetConfig.Count,
                    ],
                    rows => Assert.True(rows >= 1)
                );
            }
        );

    [Fact]
    public void PlinkoEndsAndItsMarketHasEnoughToOffer()
    {
        Assert.True(Rules.doubleDicePlinkoBallCount >= 1);
        var extras = Rules.plinkoConfig;
        Assert.NotEmpty(extras.incrementalBallCountPerOption);
        // Ball counts and costs are two columns of one table, read at the same position, so a
        // count without a cost would have no price.
        Assert.Equal(extras.incrementalBallCountPerOption.Length, extras.incrementalCostPerOption.Length);
        Assert.All(
            [.. extras.incrementalCostPerOption, .. extras.incrementalBallCountPerOption],
            n => Assert.True(n >= 1)
        );

        // Goals and their entries are matched by position, so an extra goal would have no
        // multiplier and an extra entry no goal.
        foreach (var board in (PlinkoBoard[])[Rules.plinkoTemplate!.Value, Rules.petPlinkoTemplate!.Value])
            Assert.Equal(board.configuration.goalEntries.Length, board.goals.Length);
        var pets = Rules.petPlinkoTemplate.Value;
        Assert.NotEmpty(pets.powerUpController.multishots);
        Assert.NotEmpty(pets.powerUpController.superPins);

        var market = Rules.miniMarketConfig;
        // The market shows three common and three special offers, with no offer twice.
        Assert.True(market.commonOffers.Length >= 3);
        Assert.DoesNotContain(market.commonOffers, offer => offer.IsEventCard);
        // Cards are left out of odd re-rolls, so three special offers must remain without them.
        Assert.True(market.specialOffers.Count(offer => !offer.IsEventCard) >= 3);
        Assert.All(
            [.. market.commonOffers, .. market.specialOffers],
            offer => Assert.True(offer is { maxBuyCount: >= 1, kind.IsValid: true })
        );
        // Compares references: re-rolls must use this very payment module, not merely one that
        // acts like it.
        Assert.Same(Payments.Gems, market.spinContentCost.paymentModule);
    }

    [Fact]
    public void PetDropsHaveEveryPowerupAndARefillThatRuns()
    {
        var pets = Rules.petPlinkoConfig;
        // Comparing both lists in order demands each power-up type exactly once; a missing or a
        // repeated entry makes them differ.
        Assert.Equal(Enum.GetValues<PowerupType>().Order(), pets.powerupDatas.Select(powerup => powerup.Type).Order());
        // 3599 seconds is 59:59, the longest time that a timer of minutes and seconds can show.
        Assert.All(pets.powerupDatas, powerup => Assert.InRange(powerup.durationInSeconds, 0, 3599));
        Assert.True(pets.generateBallInSeconds >= 1);
        Assert.NotEmpty(pets.worldUpgrades);
    }

    [Fact]
    public void TheChanceGamesCanAlwaysBeWonOrLeft()
    {
        var lottery = Tile<LotteryTileBehaviour>("lottery").configuration;
        Assert.Equal(480, lottery.lotteryTimerDurationMinutes);
        Assert.True(lottery.requiredTicketsForLottery >= 1);
        // Each entry is an index into the rewards, so with five rewards only 0 to 4 are valid.
        Assert.All(lottery.fixedRewardOrder, index => Assert.InRange(index, 0, lottery.rewards.Length - 1));
        Assert.All(
            lottery.rewards,
            reward => Assert.IsAssignableFrom<AmountPerkDefinition>(reward.extraPerk.perkDefinition)
        );

        var heist = Tile<BankHeistTileBehaviour>("bank_heist").configuration;
        int n = heist.needMatchCount;
        Assert.Equal(n, heist.contents.Length);
        // With n kinds and n equal ones needed, a player can open n - 1 of each kind, n * (n - 1)
        // in all, without a match; one more box must complete one. For n = 3 that makes 7.
        Assert.True(heist.totalElementCount >= n * (n - 1) + 1);

        var battle = Tile<DiceBattleTileBehaviour>("dice_battle").diceBattleConfiguration;
        Assert.NotEmpty(battle.rewardSets);
        Assert.All(
            battle.rewardSets,
            set =>
            {
                Assert.NotEmpty(set.consolationPrices);
                // Prizes and consolations alike must be perks with an amount; IsAssignableFrom
                // accepts subclasses too.
                Assert.All(
                    [.. set.rewards, .. set.consolationPrices],
                    perk => Assert.IsAssignableFrom<AmountPerkDefinition>(perk.perkDefinition)
                );
                Assert.All([set.backgroundSprite, set.titleSprite, set.characterSprite], Assert.NotNull);
            }
        );
        Assert.Equal(1, Menus.diceBattleMenuReference.menuRes!.Value.maxOptionCount);

        var prison = Tile<DicePrisonTileBehaviour>("dice_prison").configuration;
        Assert.NotEmpty(prison.randomRequiredDiceValues);
        Assert.NotEmpty(prison.goodPerkPickers);
        // The number of good pickers sets the least length for the bad ones and, below, for the
        // escape chances in each world's rows. Three good pickers need at least three of both.
        Assert.True(prison.badPerkPickers.Length >= prison.goodPerkPickers.Length);
        Assert.All(
            Designs.Worlds.worlds.SelectMany(world => world.simulationConfiguration.dicePrisonTileSheetConfig.data),
            row => Assert.True(row.escapedRollChances.Length >= prison.goodPerkPickers.Length)
        );
    }

    [Fact]
    public void PaidMenusSellAtLeastOnePlayAtAPrice()
    {
        PaidPlayMenu[] menus =
        [
            Menus.wheelOfFortuneMenuReference.menuRes!.Value,
            Menus.digTreasureMenu.menuRes!.Value,
            Menus.clawMachineMenuReference.menuRes!.Value,
            Menus.luckyTrainMenuReference.menuRes!.Value,
        ];
        Assert.All(
            menus,
            menu =>
            {
                Assert.True(menu.MaxPaidPlays >= 1);
                Assert.True(menu.baseTokenCost.cost >= 1);
                // The claw machine has one button state more than the other paid menus, so a
                // shared minimum of 7 would miss a gap there.
                Assert.True(menu.buttonStates.states.Length >= (menu is ClawMachineMenu ? 8 : 7));
            }
        );

        var claw = Tile<ClawMachineTileBehaviour>("claw_machine");
        int limit = Menus.clawMachineMenuReference.menuRes.Value.maxOptionGrabCount;
        // The tile's grab count covers the grab that comes with the landing plus the paid ones: a
        // limit of 4 calls for a count of 5.
        Assert.All(claw.configurations, entry => Assert.Equal(limit + 1, entry.config.grabCount));
    }

    [Fact]
    public void TheClawMachineDropsPrizesItCanReachAndCarriesThemToTheChute()
    {
        var claw = Tile<ClawMachineTileBehaviour>("claw_machine");
        var machine = claw.clawMachineTemplate;
        var hook = machine.hook;
        Assert.False(machine.SceneObject.ActiveSelf);
        // The way out lies to the left of the hook's playing range, so a carried prize passes the
        // left bound before it is let go.
        Assert.True(hook.exitBound.LocalPosition.X < hook.leftBound.LocalPosition.X);
        // The hook has to rest above its lower bound, or it would have no way down to the prizes.
        Assert.True(hook.Transform.LocalPosition.Y > hook.lowerBound.LocalPosition.Y);
        Assert.NotEmpty(machine.spawnPointHolder.Children);
        Assert.NotEmpty(machine.gachaSpawnPositionHolder.Children);

        foreach (var config in claw.configurations.Select(entry => entry.config))
        {
            ClawMachineReward[] templates =
            [
                .. config.staticRewards.Select(reward => reward.template),
                .. config.weightRewards.Select(reward => reward.template),
                config.emptyRewardData.template,
            ];
            // Distinct comes first, so several rewards may share one template. Two different
            // templates with the same name still fail, as the name would no longer tell them
            // apart.
            var byName = templates.Distinct().GroupBy(template => template.SceneObject.Name);
            Assert.All(byName, name => Assert.Single(name));
            Assert.All(
                [
                    .. config.staticRewards.Select(reward => reward.perk),
                    .. config.weightRewards.Select(reward => reward.perk),
                ],
                perk =>
                    Assert.True(
                        perk is null || perk.perkDefinition is AmountPerkDefinition or InventoryItemPerkDefinition
                    )
            );
        }
    }

    [Fact]
    public void TheWheelShowsEverySliceAndEachSpinEndsWhereItAims()
    {
        var wheel = Tile<WheelOfFortuneTileBehaviour>("wheel");
        var menu = Menus.wheelOfFortuneMenuReference.menuRes!.Value;
        // A wheel may leave divisions empty, but a reward beyond the last division would have no
        // slice to appear on.
        Assert.All(
            wheel.configurations,
            config => Assert.InRange(config.rewardsData.Length, 1, menu.wheel.wheelDivisions.Length)
        );
        Assert.NotEmpty(menu.wheelSpinner.spinConfigurations);
        // The curve gives the share of the turn completed, so it must end at 1. Ending at 0.9, a
        // turn of 1000 degrees would stop 100 short of the chosen slice.
        Assert.All(menu.wheelSpinner.spinConfigurations, spin => Assert.Equal(1, spin.curve.Evaluate(1), 0.001f));
        // The replacement list may be empty only while the replacer is switched off.
        Assert.True(!wheel.rewardReplacer.enabled || wheel.rewardReplacer.replacerRewards.Length > 0);
    }

    [Fact]
    public void DigSitesHoldTreasureThatFitsAndShovelsThatShow()
    {
        var dig = Tile<DigTreasureTileBehaviour>("dig_treasure").configuration;
        Assert.NotEmpty(dig.floorData);
        var catalogs = dig.rewardCatalog.RarityCatalogs;
        Assert.All(
            dig.floorData,
            floor =>
            {
                Assert.True(floor.rewardCountRange.x >= 1);
                // Entries with neither weight nor a guaranteed minimum are never drawn and need no
                // catalog. For the others, Single demands exactly one catalog of that rarity, and
                // it must hold a treasure.
                Assert.All(
                    floor.rewardEntries.Where(entry => entry.weight > 0 || entry.minMaxCount.x > 0),
                    entry =>
                        Assert.NotEmpty(
                            Assert.Single(catalogs, catalog => catalog.rarity == entry.rarity).rarityRewards
                        )
                );
            }
        );
        Assert.All(
            catalogs.SelectMany(catalog => catalog.rarityRewards),
            treasure => Assert.True(treasure.size.x <= dig.gridSize.x && treasure.size.y <= dig.gridSize.y)
        );
    }

    [Fact]
    public void KnifeRunsClimbAndEveryStageHasABoard()
    {
        var knives = Rules.knifeHitConfig;
        Assert.NotEmpty(knives.stagesByDifficulty);
        Assert.All(knives.stagesByDifficulty, pool => Assert.NotEmpty(pool.stages));
        var stages = knives.stagesByDifficulty.SelectMany(pool => pool.stages).ToList();
        // Stage indices must be unique across all difficulties, not just within one pool.
        Assert.Equal(stages.Count, stages.Select(stage => stage.stageIndex).Distinct().Count());
        Assert.All(stages, stage => Assert.True(stage is { knifeCount: >= 1, boardVisual.Value: not null }));

        var targets = knives.levels.Select(level => level.targetScore).ToList();
        // Sorted and free of duplicates together mean strictly rising: 10, 20, 20 passes this
        // check but fails the next.
        Assert.Equal(targets.Order(), targets);
        Assert.Equal(targets.Count, targets.Distinct().Count());
        Assert.All(
            knives.levels,
            level =>
                Assert.Equal(
                    level.rewardMilestones.Select(m => m.position).Order(),
                    level.rewardMilestones.Select(m => m.position)
                )
        );
    }

    [Fact]
    public void CrystalVaultsHaveRivalsDoorsAndAWheelThatTurnsQuickly()
    {
        var crystals = Designs.GetConfiguration<CrystalConfiguation>();
        Assert.NotEmpty(crystals.userCrystalDataList);
        Assert.NotEmpty(crystals.fakeDoorDataList);
        Assert.All(
            crystals.fakeDoorDataList,
            door => Assert.True(door.randomizeDoorIndex || door.doorIndex < door.lockPositions.Length)
        );
        Assert.True(Menus.crystalStealMenu.menuRes!.Value.wheel.spinSpeed > 30);
    }

    [Fact]
    public void ReelsAreTallEnoughAndComeToRest()
    {
        var merchant = Menus.luckyMerchantMenuReference.menuRes!.Value;
        var slots = Tile<LuckyMerchantTileBehaviour>("lucky_merchant").configuration.slotConfigurations;
        Assert.Equal(3, merchant.slotControllers.Length);
        Assert.Equal(merchant.slotControllers.Length, slots.Length);
        Assert.All(slots, slot => Assert.True(slot.spinCost.cost >= 1 && slot.perkPicker.perkSetups.Length > 0));

        Assert.All(
            merchant.slotControllers,
            reel =>
            {
                // The pool must cover the window plus one spare element, so that moving one from
                // end to end leaves no gap. With a height of 100 and a window of 300 that takes
                // four elements, and the speed must then exceed 400 - 150 = 250.
                var (height, window) = (reel.slotElementTemplate.RectNode.Size.Y, reel.sliderTr.Size.Y);
                Assert.True(reel.initialPoolSize * height >= window + height);

                // The slow-down covers about a second's run, and must carry the result from the top to the middle.
                Assert.True(reel.startSpeed > reel.initialPoolSize * height - window / 2);
            }
        );

        var machine = Menus.luckySlotMenuReference.menuRes!.Value;
        Assert.Equal(3, machine.slots.Length);
        // Three contents are enough to fill the three reels without a pair.
        Assert.True(Tile<LuckySlotTileBehaviour>("lucky_slot").configuration.contents.Length >= 3);
        var phases = machine.animPhaseHolder;
        foreach (var reel in machine.slots)
        {
            float height = reel.slotElementTemplate.RectNode.Size.Y;
            Assert.True(reel.initialPoolSize * height >= reel.sliderTr.Size.Y + height);
            var stops = new[]
            {
                reel.animationSettings.stopPhase,
                phases.bigPrizeFinalStop,
                phases.bigPrizeStop2,
                phases.thriceComingStop,
                phases.thriceComingStop2,
            };
            // The upper limit is ten full passes of the reel's own pool: with five elements, at
            // most 50 steps.
            Assert.All(stops, stop => Assert.InRange(stop.stepCountToStop, 1, 10 * reel.initialPoolSize));
            Assert.All(
                stops,
                stop => Assert.All(Enumerable.Range(0, 101), step => Assert.True(stop.curve.Evaluate(step / 100f) < 1))
            );
        }

        var tracks = Menus.luckyTrainMenuReference.menuRes!.Value.luckyTrain;
        // Counts hidden cells as well, because a template may keep some of them inactive.
        Assert.Equal(16, tracks.SceneObject.FindAllInChildren<LuckyTrainCell>(includeInactive: true).Count);
        Assert.Equal(2, tracks.locomotives.Length);

        var train = Tile<LuckyTrainTileBehaviour>("lucky_train");
        Assert.All(
            train.configurations,
            ring =>
            {
                Assert.NotEmpty(ring.dynamicRewards);
                // The upper limit equals the number of locomotives required above.
                Assert.InRange(ring.selectionCount, 1, 2);
            }
        );
    }

    [Fact]
    public void ScreensHoldAsManyPartsAsTheRulesCountOn()
    {
        var battle = Menus.diceBattleMenuReference.menuRes!.Value;
        var prisonRow = Menus.dicePrisonMenuReference.menuRes!.Value.escapeViews.itemRes!;
        // A number rolled picks one visual from each array, so each die on each screen needs
        // exactly as many as a die has faces.
        Assert.All(
            [
                battle.playerDiceViewItem.dice1NumberVisuals,
                battle.playerDiceViewItem.dice2NumberVisuals,
                battle.aiDiceViewItem.dice1NumberVisuals,
                battle.aiDiceViewItem.dice2NumberVisuals,
                prisonRow.dice1NumberVisuals,
                prisonRow.dice2NumberVisuals,
            ],
            faces => Assert.Equal(DieFaces.Count, faces.Length)
        );

        var slices = Menus.wheelOfFortuneMenuReference.menuRes!.Value.wheel.wheelDivisions;
        Assert.All(slices, slice => Assert.Equal(2, slice.visuals.Length));

        var dig = Tile<DigTreasureTileBehaviour>("dig_treasure").configuration;
        // The larger count decides, not the sum: with 3 shovels at first and 5 more on purchase,
        // five icons are enough.
        Assert.True(
            Menus.digTreasureMenu.menuRes!.Value.shovels.Length
                >= Math.Max(dig.baseShovelCount, dig.additionalShovelCount)
        );
    }

    /// <summary>
    /// Finds the behaviour on the kind's template or below it, including inactive objects, since
    /// templates may be switched off. The result is taken as present, so a wrong kind or type shows
    /// up as a null error in the test that asked for it.
    /// </summary>
    private static T Tile<T>(string kind)
        where T : TileBehaviour => Designs.Tiles.Template(kind).FindInChildren<T>(includeInactive: true)!;
}
